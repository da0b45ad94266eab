/*
 * Ties each HouseAdView path to the method that builds its node tree, passing the method itself,
 * so registering builds nothing. A null host throws before the first path is registered.
 */
using Delvo.Game.Startup.Ads.House;
using Delvo.Platform;

namespace Delvo.Content.Ads;

/// <summary>Registers the looks of the house ads, by resource path.</summary>
public static class AdContent
{
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Resources.RegisterTemplate(HouseAdView.BannerPath, HouseBanners.Banner);
        host.Resources.RegisterTemplate(HouseAdView.RectanglePath, HouseBanners.Rectangle);
        host.Resources.RegisterTemplate(HouseAdView.InterstitialPath, HouseFullScreen.Interstitial);
        host.Resources.RegisterTemplate(HouseAdView.RewardedPath, HouseFullScreen.Rewarded);
        host.Resources.RegisterTemplate(HouseAdView.DebuggerPath, HouseDebugger.Build);
    }
}
