using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Framework.Popups;

/// <summary>
/// The consent settings as the settings popup's data-setting button opens them, from the
/// settings panel or from a scene's own settings button: the bottom banner stays hidden while
/// they are open, and the settings popup closes behind them.
/// </summary>
public static class ConsentSettings
{
    /// <summary>
    /// Answers <paramref name="settings"/>' data-setting clicks by opening the consent settings;
    /// <paramref name="onClosed"/> runs when those close. The subscriptions end with <paramref name="owner"/>.
    /// </summary>
    public static void OpenFrom(ConfigPopup settings, Component owner, Action? onClosed = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.OnClickDataSetting.Subscribe(_ =>
        {
            Open(owner, onClosed);
            settings.Hide(null);
        }).AddTo(owner);
    }

    /// <summary>Opens the consent settings with the banner hidden; <paramref name="onClosed"/> runs once they close, or at once when they cannot open.</summary>
    public static void Open(Component owner, Action? onClosed = null)
    {
        PopupLinks.Current.HideBannerBottom();
        var popup = ZKPopupManager.I?.Create<BasePopup>(Popup.GDPRConfigPopup);
        if (popup is null)
        {
            Closed();
            return;
        }
        popup.OnHide.Subscribe(_ => Closed()).AddTo(owner);
        popup.Show(null);

        void Closed()
        {
            PopupLinks.Current.ShowBannerBottom();
            onClosed?.Invoke();
        }
    }
}
