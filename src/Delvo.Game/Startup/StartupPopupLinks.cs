using Delvo.Game.Framework.Popups;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Consent;

namespace Delvo.Game.Startup;

/// <summary>The consent and ad services that the popup layer asks for, handed over by the app manager.</summary>
internal sealed class StartupPopupLinks : IPopupLinks
{
    public bool IsGDPRTimeZone => GDPRService.I.IsGDPRTimeZone;

    public void OpenContactUsMailer() => GDPRService.I.OpenContactUsMailer();

    public void ShowBannerBottom() => AdService.I.ShowBannerBottom();

    public void HideBannerBottom() => AdService.I.HideBannerBottom();

    public void ShowMediationDebugger() => AdService.I.ShowMediationDebugger();
}
