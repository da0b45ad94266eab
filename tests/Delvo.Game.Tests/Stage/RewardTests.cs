/*
 * Covers the price rule for engines and the path of a rewarded video from RewardManager to the
 * stage. ShowAdAndGiveReward plays the video, and its success callback leads to a
 * GiveRewardRequestMessage, which the Stage helper applies to the model as a controller would.
 * Video holds that callback until Earn is called, so a test can look at the state between showing
 * and earning. Stage must subscribe before a reward is requested.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage;
using R3;

namespace Delvo.Game.Tests.Stage;

/// <summary>Purchases by coins or by a rewarded video, and the one road that every reward takes to the stage.</summary>
public sealed class RewardTests
{
    [Fact]
    public void An_engine_is_affordable_with_exactly_its_price_and_every_counted_one_makes_the_next_dearer()
    {
        using var game = new PlayGame();
        var model = game.Enter();
        model.Money.Value = model.AddPrice.CurrentValue - 1;
        Assert.False(model.CanAddWithEnoughMoney);

        model.AddCoin(1);
        // The price of 40 is that of the row with Count 2 (10 << 2), although AddCount is still 0.
        // A free engine leaves it there, and a counted one moves on to 10 << 3 = 80.
        Assert.Equal((true, 40f), (model.CanAddWithEnoughMoney, model.AddPrice.CurrentValue));
        model.AddPropeller(skipCount: true);
        Assert.Equal(40f, model.AddPrice.CurrentValue);
        model.AddPropeller();
        Assert.Equal((80f, false), (model.AddPrice.CurrentValue, model.CanAddWithEnoughMoney));
    }

    [Fact]
    public void A_watched_video_gives_the_reward_with_its_row_then_completes_and_the_stage_stores_it()
    {
        using var game = new PlayGame();
        game.Services.Master.Reward.Cache = [new RewardDTO { Id = 1, RewardType = "skip_purchase_speed", PopupTitle = "Faster!" }];
        // PlayGame filled the service's cache before this row was laid, so it must be refreshed
        // for the row to be found.
        InGameRewardService.I.RefreshCache();
        var model = game.Enter();
        var given = Stage(game, model);
        var video = new Video { IsReady = true };
        RewardManager.I.Video = video;
        var completed = 0;

        RewardManager.I.ShowAdAndGiveReward(RewardType.SkipPurchaseSpeed, () => completed++);
        Assert.Empty(given);
        video.Earn();

        Assert.Equal(["SkipPurchaseSpeed Faster!"], given);
        Assert.Equal(1, completed);
        // No depth step or pause comes before the restart, so level 2 can come back only if the
        // reward itself led to a save.
        game.Restart();
        Assert.Equal(2, game.Enter().SpeedLevel.Value);
    }

    [Fact]
    public void With_no_video_ready_the_stage_hears_so_and_nothing_is_given_nor_completed()
    {
        using var game = new PlayGame();
        var model = game.Enter();
        var given = Stage(game, model);
        var notReady = 0;
        game.Services.Host.Broker.Receive<AdIsNotReadyMessage>().Subscribe(_ => notReady++);

        // No video has been assigned yet; the second attempt has one that is not ready. Both must
        // send the message, and the throwing callback fails the test if completion is reported.
        RewardManager.I.ShowAdAndGiveReward(RewardType.SkipPurchaseSpeed, () => throw new InvalidOperationException("Nothing was earned."));
        RewardManager.I.Video = new Video { IsReady = false };
        RewardManager.I.ShowAdAndGiveReward(RewardType.SkipPurchaseSpeed, null);

        Assert.Equal(2, notReady);
        Assert.Empty(given);
        Assert.Equal(1, model.SpeedLevel.Value);
    }

    // Stands in for the stage controller, which applies what the broker brings.
    private static List<string> Stage(PlayGame game, InGameModel model)
    {
        var given = new List<string>();
        game.Services.Host.Broker.Receive<GiveRewardRequestMessage>().Subscribe(m =>
        {
            given.Add($"{m.RewardType} {m.RewardDTO?.PopupTitle}");
            // Speed is the one effect applied here; other reward types are only listed in the
            // result.
            if (m.RewardType == RewardType.SkipPurchaseSpeed) model.UpgradeSpeed();
        });
        return given;
    }

    private sealed class Video : IStageRewardVideo
    {
        private Action? _earned;

        public bool IsReady { get; init; }

        public void Play(RewardType rewardType, Action onSuccess) => _earned = onSuccess;

        public void Earn() => _earned?.Invoke();
    }
}
