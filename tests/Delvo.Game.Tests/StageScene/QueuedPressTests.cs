using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage;
using Delvo.Game.Tests.Startup;
using R3;

namespace Delvo.Game.Tests.StageScene;

/// <summary>
/// Presses that come faster than frames: the bar's buttons show the state of the last frame, so
/// every press in the queue must look at the money again when it is handled.
/// </summary>
public sealed class QueuedPressTests
{
    [Theory]
    [InlineData("Digger")]
    [InlineData("Speed")]
    [InlineData("Income")]
    public void Three_presses_before_one_frame_with_money_for_one_and_a_fifth_buy_once(string caption)
    {
        using var boot = RealStage.Enter();
        var model = RealStage.Model(boot);
        Func<(int Level, float Price)> read = caption switch
        {
            "Digger" => () => (model.Propellers.Count, model.AddPrice.CurrentValue),
            "Speed" => () => (model.SpeedLevel.Value, model.SpeedPrice.CurrentValue),
            _ => () => (model.IncomeLevel.Value, model.IncomePrice.CurrentValue),
        };

        var (level, askedForVideo) = PressThreeTimes(boot, model, caption, read);

        Assert.Equal(level + 1, boot.Get(() => read().Level));
        // The shipped tables let every purchase be had for a video, as a button the money no longer
        // covers offers it.
        Assert.True(askedForVideo, "a press that could not pay offered the video");
    }

    [Fact]
    public void Three_presses_on_the_ship_with_money_for_one_and_a_fifth_raise_it_once_and_start_one_crew()
    {
        using var boot = RealStage.Enter();
        // A full crew of level-5 diggers, which is what the ship asks for.
        boot.Do(() =>
        {
            ProgressService.I.UpdatePropellers([5, 5, 5, 5, 5]);
            ProgressService.I.IgnoreUpdatesUntilNextInit();
        });
        boot.Restart();
        boot.PlayUntilStage();
        boot.Game.Seconds(1);
        var model = RealStage.Model(boot);
        Assert.True(boot.Get(() => model.CanUpgradeShip), "the ship can be raised");

        var (ship, askedForVideo) = PressThreeTimes(boot, model, "Ship", () => (model.ShipLevel.Value, model.UpgradeShipPrice.CurrentValue));

        Assert.Equal((ship + 1, 1), boot.Get(() => (model.ShipLevel.Value, model.Propellers.Count)));
        // With one digger left the next ship cannot be had at all, not even for a video.
        Assert.False(askedForVideo, "no video for a ship that cannot be raised");
    }

    // A player past the first digger and merge, whose tutorials would cover the bar: the dig is
    // held still so that no coin comes in, the money is 1.2 times the price, the bar shows it for a
    // frame and three presses are queued for the next one. The money never goes below 0 and what
    // is left is the fifth. Tells the level before and whether a video was asked for.
    private static (int Level, bool AskedForVideo) PressThreeTimes(BootedGame boot, InGameModel model, string caption, Func<(int Level, float Price)> read)
    {
        boot.Do(() =>
        {
            model.ClaimPause();
            model.AddCount.Value = Math.Max(1, model.AddCount.Value);
            model.MergeCount.Value = Math.Max(1, model.MergeCount.Value);
        });
        var (level, price) = boot.Get(read);
        Assert.True(float.IsFinite(price) && price > 0, $"{caption} has a price");
        var lowest = float.MaxValue;
        var video = new AskedVideo();
        boot.Do(() =>
        {
            model.Money.Value = price * 1.2f;
            model.Money.Subscribe(m => lowest = Math.Min(lowest, m));
            RewardManager.I.Video = video;
        });
        boot.Game.Frames(1);
        boot.Game.QueueClicks(boot.Game.FindButton(caption), 3);
        boot.Game.Frames(1);

        Assert.True(lowest >= 0, $"the money went down to {lowest}");
        Assert.Equal(price * 0.2f, boot.Get(() => model.Money.Value), price * 1e-4f);
        return (level, video.Asked > 0);
    }

    // A video that is always ready and never ends, so that what it was asked for stays to be seen.
    private sealed class AskedVideo : IStageRewardVideo
    {
        public int Asked { get; private set; }

        public bool IsReady => true;

        public void Play(RewardType rewardType, Action onSuccess) => Asked++;
    }
}
