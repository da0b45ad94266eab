using Delvo.Game.Framework.Haptics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Framework.Popups;

/// <summary>
/// The settings button above the popups. It opens the settings popup and, from there, the
/// consent settings; it hides while either is open and comes back when the last of them closes,
/// in the consent time zones only.
/// </summary>
public sealed class SettingPanel(UiButton settingBtn) : Component
{
    private readonly UiButton _settingBtn = settingBtn;

    protected override void OnStarted() =>
        _settingBtn.OnClick.Subscribe(_ =>
        {
            ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
            ShowConfigPopup();
            Hide();
        }).AddTo(this);

    /// <summary>Shows the panel in the consent time zones; elsewhere does nothing.</summary>
    public void Show()
    {
        if (PopupLinks.Current.IsGDPRTimeZone) Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public void ShowConfigPopup()
    {
        var dataSettingChosen = false;
        var popup = ZKPopupManager.I?.Create<ConfigPopup>(Popup.ConfigPopup);
        if (popup is null) return;
        // The panel lives for the whole run: what it asks of one popup ends with that popup.
        popup.HoldUntilGone(popup.OnClickDataSetting.Subscribe(_ => dataSettingChosen = true));
        ConsentSettings.OpenFrom(popup, Show);
        popup.HoldUntilGone(popup.OnHide.Subscribe(_ =>
        {
            // The consent settings bring the panel back when they close.
            if (!dataSettingChosen) Show();
        }));
        popup.Show(null);
    }

    public void ShowGDPRConfigPopup() => ConsentSettings.Open(Show);
}
