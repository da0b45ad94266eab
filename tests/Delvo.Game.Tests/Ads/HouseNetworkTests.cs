/*
 * Runs the ad services against the in-house ad network and checks both what appears on the screen
 * and what the services report. Each test builds its own AdGame, sets faults through Network.Fail,
 * brings the service up with StartAds or InitSdk, and then acts on AdService.I inside ads.Do.
 * Frames or seconds are run between a request and the look at its result, because the network
 * works in game time. A fault has to be set before the step it is to spoil, so its place relative
 * to StartAds matters.
 */
using Delvo.Game.Framework.Settings;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Ads.House;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.Ads;

public sealed class HouseNetworkTests
{
    private static string BannerId => GameSettings.Default.MediationBannerId;

    [Fact]
    public void The_bottom_banner_shows_a_tip_once_the_service_is_ready_and_stays_across_scenes()
    {
        using var ads = new AdGame();
        ads.Do(() => AdService.I.HideBannerBottom());
        // Asked for before StartAds, the banner stays hidden. The test asks again after the start,
        // so it does not rely on the early request being remembered.
        ads.Do(() => AdService.I.ShowBannerBottom());
        Assert.False(ads.Network.IsBannerShown(BannerId));

        ads.StartAds();
        ads.Do(() => AdService.I.ShowBannerBottom());
        ads.Game.Frames();
        // Kept for the end of the test, where the banner shown again must be this very object.
        var banner = ads.Game.Find<HouseAdView>();
        Assert.Contains(banner.Message.Text, HouseAdTips.All);
        Assert.True(ads.Game.Shows("AD"));

        // The swap to another scene is what would take down a view that belonged to the old one.
        // The banner must still count as shown afterwards.
        ads.Game.Scene(() => { }, "Elsewhere");
        Assert.True(ads.Network.IsBannerShown(BannerId));
        ads.Do(() => AdService.I.HideBannerBottom());
        ads.Game.Frames();
        // Hiding takes the view out of what All finds without giving it up: the same instance
        // comes back further down.
        Assert.Empty(ads.Game.All<HouseAdView>());
        Assert.False(ads.Network.IsBannerShown(BannerId));

        // Shown again, it is the same banner with a tip drawn anew: nothing is built for it.
        ads.Do(() => AdService.I.ShowBannerBottom());
        ads.Game.Frames();
        Assert.Same(banner, ads.Game.Find<HouseAdView>());
        Assert.Contains(banner.Message.Text, HouseAdTips.All);
    }

    [Fact]
    public void A_banner_that_could_not_be_created_never_shows()
    {
        using var ads = new AdGame();
        // Set ahead of StartAds so that the fault is already in force when the banner is created.
        // The later ShowBannerBottom then has nothing to show and must not throw.
        ads.Network.Fail(HouseAdFault.Banner);
        ads.StartAds();
        ads.Do(() => AdService.I.ShowBannerBottom());
        ads.Game.Frames();
        Assert.Empty(ads.Game.All<HouseAdView>());
    }

    [Fact]
    public void The_medium_rectangle_shows_although_it_was_never_created()
    {
        using var ads = new AdGame();
        // There is no StartAds here, unlike for the bottom banner, which stays hidden until the
        // service is ready.
        ads.Do(() => AdService.I.ShowRectangleBanner());
        ads.Game.Frames();
        Assert.True(ads.Game.Shows("Did you know?"));
        ads.Do(() => AdService.I.HideRectangleBanner());
        ads.Game.Frames();
        Assert.Empty(ads.Game.All<HouseAdView>());
    }

    [Fact]
    public void Until_the_service_reports_itself_ready_nothing_is_loaded_or_shown()
    {
        using var ads = new AdGame();
        ads.Network.Fail(HouseAdFault.Initialize);
        var started = false;
        ads.Do(() => AdService.I.InitSdk(() => started = true));
        // Five seconds of game time give a late callback its chance; a start that succeeds needs
        // less than one in the test below.
        ads.Game.Seconds(5);

        Assert.False(started);
        Assert.False(ads.Ads.IsMediationInitialized);
        // A request made without a ready service still ends, with one failure for each format, so
        // a caller waiting for its end is not left hanging.
        Assert.Equal(["failed"], ads.Interstitial().Ends);
        Assert.Equal(["failed"], ads.Rewarded().Ends);
    }

    [Fact]
    public void Starting_twice_loads_each_format_once_and_hears_each_report_once()
    {
        using var ads = new AdGame();
        var starts = 0;
        ads.Do(() => AdService.I.InitSdk(() => starts++));
        ads.Do(() => AdService.I.InitSdk(() => starts++));
        ads.Game.Seconds(1);
        // Both callers are told of the start, although the second call must not set the service up
        // again.
        Assert.Equal(2, starts);
        Assert.True(ads.Network.HasUserConsent);

        var outcome = ads.Rewarded();
        // The reward countdown runs for 3 seconds, so 3.2 carries the video just past it and
        // COLLECT can be clicked.
        ads.Game.Seconds(3.2);
        ads.Game.Click("COLLECT");
        // Handlers subscribed twice would show here as a second "success", and below as a count of
        // 2.
        Assert.Equal(["will show", "success"], outcome.Calls);
        Assert.Equal(1, ads.Get(() => AnalyticsService.I.WatchedRewardedAdCount));
    }

    [Fact]
    public void Paid_impressions_reach_attribution_unless_the_ad_earned_nothing()
    {
        using var ads = new AdGame();
        // Attribution is initialised before the first ad is shown, so that it is there to receive
        // the impression.
        ads.Do(() => AttributionService.I.Init());
        ads.StartAds();
        ads.Rewarded();
        ads.Game.Frames(2);
        Assert.Single(ads.Events("attribution"), e => e == "ad_impression");

        ads.Game.Seconds(3.2);
        ads.Game.Click("COLLECT");
        // The first video is collected before the fault is set, so only the second show is without
        // revenue. The second of waiting lets that next video load.
        ads.Network.Fail(HouseAdFault.Revenue);
        ads.Game.Seconds(1);
        ads.Rewarded();
        ads.Game.Frames(2);
        // The events of both shows are in this list, so still finding a single one means the
        // second show added none.
        Assert.Single(ads.Events("attribution"), e => e == "ad_impression");
    }

    [Fact]
    public void A_tap_on_the_ad_itself_is_reported_as_a_click_and_leaves_it_open()
    {
        using var ads = new AdGame();
        var clicks = 0;
        ads.Network.Interstitials.Clicked += _ => clicks++;
        ads.StartAds();
        ads.Do(() => AdService.I.MediationInterstitialAdInstance.Show());
        ads.Game.Frames(2);

        ads.Game.Click(ads.Game.Find<HouseAdView>().Message);
        Assert.Equal(1, clicks);
        // The ad's text is still there after the tap: a click is reported but does not close the
        // ad as CLOSE does.
        Assert.True(ads.Game.Shows("Did you know?"));
    }

    [Fact]
    public void The_mediation_debugger_is_a_status_page_that_closes()
    {
        using var ads = new AdGame();
        // One fault on the interstitial gives the page something to list under faults, while the
        // rewarded video still loads and is listed as ready.
        ads.Network.Fail(HouseAdFault.InterstitialLoad);
        ads.StartAds();
        ads.Do(() => AdService.I.ShowMediationDebugger());
        ads.Game.Frames();

        Assert.True(ads.Game.Shows("Mediation debugger"));
        var status = ads.Game.Find<HouseAdView>().Message.Text;
        Assert.Contains("Initialised: yes", status);
        Assert.Contains($"Rewarded {GameSettings.Default.MediationRewardId}: ready", status);
        Assert.Contains("Faults: InterstitialLoad", status);
        ads.Game.Click("CLOSE");
        Assert.False(ads.Game.Shows("Mediation debugger"));
    }
}
