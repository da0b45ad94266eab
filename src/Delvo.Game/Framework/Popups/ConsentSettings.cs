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
    /// <paramref name="onClosed"/> runs when those close.
    /// </summary>
    public static void OpenFrom(ConfigPopup settings, Action? onClosed = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // Held by the popup, not by its opener: a settings button outlives every popup it opens.
        settings.HoldUntilGone(settings.OnClickDataSetting.Subscribe(_ =>
        {
            Open(onClosed);
            settings.Hide(null);
        }));
    }

    /// <summary>Opens the consent settings with the banner hidden; <paramref name="onClosed"/> runs once they close, or at once when they cannot open.</summary>
    public static void Open(Action? onClosed = null)
    {
        PopupLinks.Current.HideBannerBottom();
        var popup = ZKPopupManager.I?.Create<BasePopup>(Popup.GDPRConfigPopup);
        if (popup is null)
        {
            Closed();
            return;
        }
        popup.HoldUntilGone(popup.OnHide.Subscribe(_ => Closed()));
        popup.Show(null);

        void Closed()
        {
            PopupLinks.Current.ShowBannerBottom();
            onClosed?.Invoke();
        }
    }
}
