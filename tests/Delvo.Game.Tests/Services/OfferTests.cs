/*
 * Checks when offers may appear and which one comes next, from master rows for rewards, progress
 * thresholds, show conditions and the jet boost. The tests assign the rows first and then call
 * RefreshCache on the service, before they ask it anything. A StageNumber of -1 marks a row for
 * stages that have none of their own. The last test needs no master rows and checks the player's
 * record of unlocked offers.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;

namespace Delvo.Game.Tests.Services;

public sealed class OfferTests
{
    [Fact]
    public void Only_known_codes_count_and_the_first_row_of_a_kind_wins()
    {
        using var game = new ServiceGame();
        game.Master.Reward.Cache =
        [
            new() { Id = 1, RewardType = "clear_coin", PopupTitle = "unknown code" },
            new() { Id = 2, RewardType = "auto_tap", PopupTitle = "first" },
            new() { Id = 3, RewardType = "auto_tap", PopupTitle = "second" },
        ];
        InGameRewardService.I.RefreshCache();

        // Two rows share the auto_tap code, and the earlier one is kept.
        Assert.Equal("first", InGameRewardService.I.GetRewardDTO(RewardType.AutoTap)!.PopupTitle);
        // ClearCoin exists as a reward type, but the text clear_coin is not among the known codes,
        // so its row is left out.
        Assert.Null(InGameRewardService.I.GetRewardDTO(RewardType.ClearCoin));
        Assert.Equal(RewardType.LongJetBoost, InGameRewardService.I.GetRewardTypeOfCode("long_jet_boost"));
        // Codes are matched in their snake_case form; the enum's own name gives None.
        Assert.Equal(RewardType.None, InGameRewardService.I.GetRewardTypeOfCode("AutoTap"));
    }

    [Theory]
    [InlineData(2, 5, 1)]
    [InlineData(2, 10, 2)]
    [InlineData(2, 19.9f, 2)]
    [InlineData(2, 20, 4)]
    [InlineData(2, 40, null)]
    [InlineData(3, 0, 5)]
    [InlineData(3, 7, null)]
    public void The_next_progress_offer_is_the_first_threshold_above_the_power(int stage, float power, int? id)
    {
        using var game = new ServiceGame();
        // The rows are out of order on purpose, so the lowest threshold has to be searched for. It
        // must lie strictly above the power: 10 skips id 1 and finds 20, where id 2 comes before
        // id 3. Stage 2 at power 5 gets its own 10 rather than the shared 6, while stage 3 has no
        // rows and uses the shared one.
        game.Master.ProgressReward.Cache =
        [
            Progress(4, 2, 40), Progress(2, 2, 20), Progress(1, 2, 10), Progress(3, 2, 20),
            Progress(5, -1, 6), Progress(6, 2, 1, "no_such_code"),
        ];
        InGameRewardService.I.RefreshCache();

        Assert.Equal(id, InGameRewardService.I.FindNextProgressRewardByPosition(stage, power)?.Id);

        static ProgressRewardDTO Progress(int id, int stage, float power, string code = "boost_speed") => new() { Id = id, StageNumber = stage, Power = power, RewardType = code };
    }

    [Fact]
    public void An_offer_waits_for_its_power_and_the_time_since_the_scene_loaded()
    {
        using var game = new ServiceGame();
        game.Master.RewardCondition.Cache =
        [
            new() { Id = 1, StageNumber = 2, RewardType = "auto_tap", RequiredPower = 50, RequiredPlayTime = 30 },
            new() { Id = 2, StageNumber = -1, RewardType = "auto_tap", RequiredPower = 0, RequiredPlayTime = 0 },
        ];
        game.Master.StageJetBoost.Cache = [new() { Id = 1, StageNumber = -1, RequiredPower = 10, RequiredPlayTime = 30 }];
        InGameRewardService.I.RefreshCache();
        StageJetBoostService.I.RefreshCache();
        game.Host.Scenes.Register("InGame", _ => { });
        // Loading the scene starts the play time that the conditions are measured against.
        game.Host.Invoke(() => game.Host.Scenes.LoadNow("InGame"));

        game.Seconds(29);
        Assert.False(InGameRewardService.I.CanShowRewardedAdUI(2, RewardType.AutoTap, 60));
        // Stage 5 has no row of its own and falls back to the shared one, which asks for nothing.
        Assert.True(InGameRewardService.I.CanShowRewardedAdUI(5, RewardType.AutoTap, 0));
        // A reward type without any condition row is free to show.
        Assert.True(InGameRewardService.I.CanShowRewardedAdUI(2, RewardType.BoostSpeed, 0));
        Assert.False(InGameRewardService.I.CanShowRewardedAdUI(2, RewardType.AutoTap, float.NaN));
        // The power of 10 is exactly enough here; only the time is one second short.
        Assert.False(StageJetBoostService.I.CanEnableJetBoost(4, 10));

        game.Seconds(1);
        Assert.True(InGameRewardService.I.CanShowRewardedAdUI(2, RewardType.AutoTap, 60));
        Assert.False(InGameRewardService.I.CanShowRewardedAdUI(2, RewardType.AutoTap, 49));
        Assert.True(StageJetBoostService.I.CanEnableJetBoost(4, 10));

        // Loading the scene again sets the play time back to zero, so an offer that was open a
        // moment ago has to wait again.
        game.Host.Invoke(() => game.Host.Scenes.LoadNow("InGame"));
        Assert.False(InGameRewardService.I.CanShowRewardedAdUI(2, RewardType.AutoTap, 60));
    }

    [Fact]
    public void Without_a_jet_boost_row_the_button_never_shows()
    {
        using var game = new ServiceGame();
        StageJetBoostService.I.RefreshCache();
        // Here a missing row means no, whatever the power, unlike the ad offers, which show when
        // no condition is set.
        Assert.False(StageJetBoostService.I.CanEnableJetBoost(1, float.MaxValue));
    }

    [Fact]
    public void A_progress_offer_is_recorded_once_by_its_exact_threshold()
    {
        using var game = new ServiceGame();
        InGameRewardService.I.Unlock(2, 20, RewardType.AutoTap);
        // Unlocking the same offer again must not add a second row.
        InGameRewardService.I.Unlock(2, 20, RewardType.AutoTap);
        game.Restart();

        var row = Assert.Single(game.Player.PlayerStageReward.Values);
        // The type is stored by its enum name, not by the code used in the master rows.
        Assert.Equal((2, 20f, "AutoTap"), (row.StageNumber, row.Power, row.RewardType));
        Assert.True(InGameRewardService.I.IsUnlock(2, 20, RewardType.AutoTap));
        // Stage, power and type together identify an offer, so 20.5 does not match the 20 on
        // record.
        Assert.False(InGameRewardService.I.IsUnlock(2, 20.5f, RewardType.AutoTap));
        Assert.False(InGameRewardService.I.IsUnlock(2, 20, RewardType.BoostSpeed));
    }
}
