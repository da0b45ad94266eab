using Delvo.Platform;

namespace Delvo.Game.Framework.Popups;

/// <summary>
/// What the popup layer asks of the consent and ad services, which are built on top of the
/// framework. Start-up hands the real ones over through <see cref="PopupLinks.Use"/>.
/// </summary>
public interface IPopupLinks
{
    /// <summary>Whether the device's time zone is one where the player must be asked for consent.</summary>
    bool IsGDPRTimeZone { get; }

    void OpenContactUsMailer();

    void ShowBannerBottom();

    void HideBannerBottom();

    /// <summary>Opens the ad mediation's own diagnostic screen.</summary>
    void ShowMediationDebugger();
}

/// <summary>
/// The links of the running game. Until start-up has handed them over the layer behaves as
/// outside the consent zones with no ads: the consent buttons stay hidden and banner calls go nowhere.
/// </summary>
public static class PopupLinks
{
    public static IPopupLinks Current => GameHost.Current.Singleton<Slot>().Links;

    public static void Use(IPopupLinks links)
    {
        ArgumentNullException.ThrowIfNull(links);
        GameHost.Current.Singleton<Slot>().Links = links;
    }

    private sealed class Slot
    {
        public IPopupLinks Links = Unlinked.Instance;
    }

    private sealed class Unlinked : IPopupLinks
    {
        public static readonly Unlinked Instance = new();

        public bool IsGDPRTimeZone => false;

        public void OpenContactUsMailer() { }

        public void ShowBannerBottom() { }

        public void HideBannerBottom() { }

        public void ShowMediationDebugger() { }
    }
}
