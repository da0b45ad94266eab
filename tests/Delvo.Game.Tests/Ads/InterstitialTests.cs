/*
 * Checks when an interstitial may show, what showing one does to sound, input and stored times,
 * and that its caller hears back once. Requests pass a gate made of a wait after the app start, an
 * interval since the last full-screen ad and a random draw against a rate, which the tests set
 * through ads.Parameters. The first two tests ask the gate alone; the others start the ads and
 * follow a request to its end, with HouseAdFault values standing for the ways it can go wrong.
 */
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Ads.House;
using R3;

namespace Delvo.Game.Tests.Ads;

public sealed class InterstitialTests
{
    /// <summary>
    /// With a rate of 1 the draw lets each request through, so the two waits alone decide.
    /// </summary>
    private static readonly (string, float)[] Gentle = [(AdService.StartWaitParam, 600), (AdService.IntervalParam, 300), (AdService.RateParam, 1)];

    /// <param name="startedAgo">seconds since this app start; null for a start never stored</param>
    /// <param name="lastAgo">seconds since the last interstitial; null for never</param>
    [Theory]
    [InlineData(null, null, 1f, true)]
    [InlineData(null, null, 0f, false)]
    [InlineData(599, null, 1f, false)]
    [InlineData(600, null, 1f, true)]
    [InlineData(null, 299, 1f, false)]
    [InlineData(null, 300, 1f, true)]
    [InlineData(3600, 10, 1f, false)]
    public void The_gate_waits_after_the_start_and_between_two_then_draws_the_rate(int? startedAgo, int? lastAgo, float rate, bool passes)
    {
        // Both limits are inclusive: 599 seconds after the start is refused against a wait of 600,
        // while 600 passes; 299 and 300 do the same for the interval. The last row shows that a
        // long-past start does not outweigh an interstitial seen 10 seconds ago.
        using var ads = new AdGame();
        ads.Parameters((AdService.StartWaitParam, 600), (AdService.IntervalParam, 300), (AdService.RateParam, rate));
        var now = ads.Now;
        ads.Do(() =>
        {
            // Zero stands for a time never stored, and the rows with null show that it holds
            // nothing back.
            ads.PlayerInfo.GameStartedAt = startedAgo is { } s ? now - s : 0;
            ads.PlayerInfo.LastFullScreenAdWatchedAt = lastAgo is { } l ? now - l : 0;
        });

        Assert.Equal(passes, ads.Get(() => AdService.I.CanShowFullScreenAd()));
    }

    [Fact]
    public void Half_the_rate_lets_about_half_the_requests_through()
    {
        using var ads = new AdGame();
        ads.Parameters((AdService.RateParam, 0.5f));
        var passed = ads.Get(() => Enumerable.Range(0, 2000).Count(_ => AdService.I.CanShowFullScreenAd()));
        // At a rate of 0.5, 2000 draws pass about 1000 times with a standard deviation of about
        // 22, so these bounds lie more than four deviations out and chance will hardly ever break
        // them.
        Assert.InRange(passed, 900, 1120);
    }

    [Fact]
    public void An_interstitial_can_be_closed_at_once_and_starts_the_interval()
    {
        using var ads = new AdGame();
        ads.Parameters(Gentle);
        // Two different volumes, so that restoring one into the place of the other would be
        // noticed.
        ads.SetPlayerVolumes(0.7f, 0.5f);
        ads.StartAds();

        var outcome = ads.Interstitial();
        ads.Game.Frames(2);
        Assert.Equal(["will show"], outcome.Calls);
        Assert.Equal((0f, 0f), ads.Volumes);
        Assert.True(ads.Game.Shows("Did you know?"));

        ads.Game.Click("CLOSE");
        Assert.Equal(["will show", "success"], outcome.Calls);
        Assert.Equal((0.7f, 0.5f), ads.Volumes);
        // The stored time is what the gate measures the next interval from; without it the request
        // below would pass.
        Assert.Equal(ads.Now, ads.PlayerInfo.LastFullScreenAdWatchedAt);
        Assert.Contains("Ads:Interstitial", ads.Design());
        Assert.Contains("Ads_Interstitial", ads.Events("secondary"));

        // The next one is loaded at once, but the interval holds it back.
        ads.Game.Seconds(1);
        Assert.Equal(["failed"], ads.Interstitial().Ends);
        // Five minutes are the 300 seconds of the interval, and the wait counts from the close
        // above.
        ads.Minutes(5);
        Assert.Equal(["will show"], ads.Interstitial().Calls);
    }

    public static TheoryData<string> Ends => ["shown", "refused", "none ready", "display failed", "never appears"];

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_one_callback_form_is_called_exactly_once(string how)
    {
        using var ads = new AdGame();
        // A rate of 0 makes the gate refuse, whatever the times are; the other cases use 1 so that
        // they get past it.
        ads.Parameters((AdService.RateParam, how == "refused" ? 0 : 1));
        if (how == "none ready") ads.Network.Fail(HouseAdFault.InterstitialLoad);
        if (how == "display failed") ads.Network.Fail(HouseAdFault.InterstitialDisplay);
        if (how == "never appears") ads.Network.Fail(HouseAdFault.InterstitialStall);
        ads.StartAds();

        var calls = 0;
        ads.Do(() => AdService.I.ShowFullScreenAd(() => calls++));
        ads.Game.Frames(2);
        if (how == "shown") ads.Game.Click("CLOSE");
        // Long enough for an ad that never appears to be given up, and for a wrong second callback
        // to arrive in the other cases.
        ads.Game.Seconds(31);

        Assert.Equal(1, calls);
        // Refused or with none ready, the request ends before the sound is touched. A failed
        // display and an ad that never appears do mute, so for them the check of the volumes below
        // proves the sound came back.
        Assert.Equal(how is not ("refused" or "none ready"), ads.WasMuted);
        Assert.Equal((1f, 1f), ads.Volumes);
    }

    [Fact]
    public void While_a_full_screen_ad_shows_the_game_behind_it_takes_no_tap()
    {
        using var ads = new AdGame();
        ads.Parameters(Gentle);
        var taps = 0;
        ads.Game.Scene(() => Delvo.Content.Theme.FatButton.Create(Canvas(), "dig", "DIG", Delvo.Content.Theme.ButtonKind.Go).OnClick.Subscribe(_ => taps++));
        ads.StartAds();

        ads.Interstitial();
        ads.Game.Frames(2);
        // Click throws when it cannot reach the button. The same click works after CLOSE, so it is
        // the ad lying over the button that stops it.
        Assert.Throws<InvalidOperationException>(() => ads.Game.Click("DIG"));
        ads.Game.Click("CLOSE");
        ads.Game.Click("DIG");
        Assert.Equal(1, taps);
    }

    private static Delvo.Platform.Ui.UiNode Canvas()
    {
        var canvas = new Delvo.Platform.Ui.UiNode("canvas");
        canvas.Add(new Delvo.Platform.Ui.UiCanvas());
        return canvas;
    }
}
