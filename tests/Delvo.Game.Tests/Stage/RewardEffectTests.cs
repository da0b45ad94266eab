/*
 * Checks what RewardEffects does with a reward, on a restored model and with a recording Crew in
 * place of the real one. Engine, merge and ship rewards show up as text in Crew.Calls, while
 * speed, buff and jet boost rewards are read from the model, the message broker or the stored
 * progress. Each test enters the stage first, because RewardEffects takes the model in its
 * constructor.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage;
using R3;

namespace Delvo.Game.Tests.Stage;

/// <summary>What each reward does when the stage applies it.</summary>
public sealed class RewardEffectTests
{
    /// <summary>
    /// The second value is the text that Crew records, or null when the crew must not be called. Of
    /// the ship rewards listed, SkipPurchaseUpgrade alone asks for the crew to be reset.
    /// </summary>
    [Theory]
    [InlineData(RewardType.AddEngine, "add any counted")]
    [InlineData(RewardType.SkipPurchaseAdd, "add any counted")]
    [InlineData(RewardType.MoreEngineLevel4, "add 4 free")]
    [InlineData(RewardType.NextShip, "ship, crew kept")]
    [InlineData(RewardType.FreeNextShip, "ship, crew kept")]
    [InlineData(RewardType.SkipPurchaseUpgrade, "ship, crew reset")]
    [InlineData(RewardType.SkipPurchaseMerge, "merge")]
    [InlineData(RewardType.ClearCoin, null)]
    [InlineData(RewardType.TreasureRoulette, null)]
    [InlineData(RewardType.NextSkin, null)]
    public void Engine_and_ship_rewards_go_to_the_crew_and_the_others_give_nothing(RewardType type, string? call)
    {
        using var game = new PlayGame();
        var crew = new Crew();
        var effects = new RewardEffects(game.Enter(), crew);

        effects.GiveReward(type, null);

        Assert.Equal(call is null ? [] : [call], crew.Calls);
        if (call is null) Assert.False(effects.CanGiveReward(type));
    }

    [Fact]
    public void At_the_last_ship_a_ship_reward_is_no_longer_offered_and_gives_nothing_when_it_arrives_anyway()
    {
        using var game = new PlayGame();
        var model = game.Enter();
        var crew = new Crew();
        var effects = new RewardEffects(model, crew);
        Assert.True(effects.CanGiveReward(RewardType.NextShip));
        // The master rows end at ship level 3, so there is no next ship to give.
        model.ShipLevel.Value = 3;

        effects.GiveReward(RewardType.NextShip, null);
        effects.GiveReward(RewardType.SkipPurchaseUpgrade, null);
        effects.GiveReward(RewardType.SkipPurchaseSpeed, null);

        Assert.False(effects.CanGiveReward(RewardType.NextShip));
        Assert.Empty(crew.Calls);
        // Speed has its own three levels, so its reward still works at the last ship and raises 1
        // to 2 without going through the crew.
        Assert.Equal(2, model.SpeedLevel.Value);
    }

    [Fact]
    public void Buff_rewards_restart_their_buff_for_their_own_length()
    {
        using var game = new PlayGame(new()
        {
            ["long_boost_speed_free_duration"] = 20,
            ["long_boost_speed_duration_reward_multiplier"] = 3,
            ["center_boost_speed_duration"] = 5,
            ["center_boost_speed_multiplier"] = 2,
        });
        var model = game.Enter();
        var effects = new RewardEffects(model, new Crew());

        // Without a row there is no EffectDuration for AutoTap, so the buff does not start; the
        // next call brings a row with 30 seconds.
        effects.GiveReward(RewardType.AutoTap, null);
        Assert.False(model.AutoTapReward.IsOngoing);
        effects.GiveReward(RewardType.AutoTap, new RewardDTO { EffectDuration = 30 });
        effects.GiveReward(RewardType.LongBoostSpeed, null);
        // No game time has passed, so the full lengths remain: 30 from the row, and 20 * 3 = 60
        // from the two long boost parameters.
        Assert.Equal((30f, 60f), (model.AutoTapReward.RemainingTimeNow(), model.BoostSpeedReward.RemainingTimeNow()));

        Assert.False(effects.CanGiveReward(RewardType.CenterBoostSpeed));
        effects.GiveReward(RewardType.CenterBoostSpeed, null);
        // The new length of 5 * 2 = 10 replaces the 60 seconds left on the same buff; it is
        // neither added nor dropped for being shorter.
        Assert.Equal(10f, model.BoostSpeedReward.RemainingTimeNow());
    }

    [Fact]
    public void The_long_jet_boost_reward_asks_for_a_longer_boost_and_a_free_half_is_stored_at_once()
    {
        using var game = new PlayGame(new() { ["long_auto_tap_free_duration"] = 40 });
        var model = game.Enter();
        var effects = new RewardEffects(model, new Crew());
        var asked = new List<bool>();
        // The subscription has to come before the rewards, since the test counts the requests as
        // they are sent.
        game.Services.Host.Broker.Receive<JetBoostRequestMessage>().Subscribe(m => asked.Add(m.MultiplyDurationByReward));

        effects.GiveReward(RewardType.LongJetBoost, null);
        effects.ClaimFree(RewardType.LongJetBoost);
        effects.ClaimFree(RewardType.LongAutoTap);

        // The given reward asks for the multiplied duration, the free claim for the plain one. The
        // free auto tap sends no jet request and goes to the stored progress.
        Assert.Equal([true, false], asked);
        Assert.Equal(40, ProgressService.I.TimeLeftAutoTapReward);
        model.JetBoost.Activate(false);
        Assert.False(effects.CanGiveReward(RewardType.SkipJetBoostCooldown) || effects.CanGiveReward(RewardType.LongJetBoost));
        // The boost lasts 10 seconds, so one more quarter-second frame ends it and leaves its
        // 60-second cooldown running, which is when skipping makes sense.
        game.Seconds(10.25);
        Assert.True(effects.CanGiveReward(RewardType.SkipJetBoostCooldown));
        effects.GiveReward(RewardType.SkipJetBoostCooldown, null);
        Assert.True(model.JetBoost.IsCooldownFinished);
    }

    /// <summary>
    /// Records each request as text and never calls onSuccess, so nothing that waits for that
    /// callback runs in these tests.
    /// </summary>
    private sealed class Crew : IRewardCrew
    {
        public List<string> Calls { get; } = [];

        public void AddEngine(int? level, bool skipCount, Action? onSuccess) =>
            Calls.Add($"add {level?.ToString() ?? "any"} {(skipCount ? "free" : "counted")}");

        public void MergeEngine(Action? onSuccess) => Calls.Add("merge");

        public void UpgradeShip(Action? onSuccess, bool resetPropeller) => Calls.Add(resetPropeller ? "ship, crew reset" : "ship, crew kept");
    }
}
