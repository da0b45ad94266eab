/*
 * Checks how the ship's crew of diggers is created, grown, merged, reset, sped up and tired, using
 * the real crew controller on a ship of five slots. A test builds its own CrewGame, runs 0.1 s so
 * that the first digger exists, then calls the controller or writes to the model. Effects that
 * take time are watched by stepping frames with game.Seconds, while counts and callbacks can be
 * read straight after the call. The play model stays paused, so the animations and moves run but
 * the swings do not land. Stamina limits are written as 10 plus the levels of the diggers.
 */
using System.Numerics;
using Delvo.Game.Stage.Crew;
using Delvo.Platform.Animation;

namespace Delvo.Game.Tests.StageCrew;

public sealed class CrewTests
{
    /// <summary>
    /// Reads the state on animation layer 0, so it tells what the digger plays at this moment, not
    /// what was last asked for.
    /// </summary>
    private static bool Plays(Digger digger, string state) => digger.Node.Get<Animator>()!.GetCurrentStateInfo(0).IsName(state);

    [Fact]
    public void The_crew_stands_on_the_first_frame_and_its_leader_is_the_first_engine()
    {
        using var game = new CrewGame();
        // Init alone creates no digger. The first one comes with the frames that follow, so the
        // tests here step before they use the leader.
        Assert.Null(game.Crew.GetLeader());

        game.Seconds(0.1);

        var leader = game.Crew.GetLeader()!;
        Assert.Equal(["Digger_1"], game.Levels);
        Assert.Same(game.Slots[0], leader.Node.Parent);
        Assert.Equal(Vector3.Zero, leader.Transform.LocalPosition);
        Assert.True(Plays(leader, "Mining"));
    }

    [Fact]
    public void Bought_engines_drop_into_the_slots_until_the_ship_is_full_and_raise_the_stamina_limit()
    {
        using var game = new CrewGame();
        game.Seconds(0.1);
        var paid = 0;
        // No frame passes between the four calls. The starting digger holds slot 0, so these fill
        // slots 1 to 4 and the last one lands in slot 4.
        for (var i = 0; i < 4; i++) game.Crew.AddEngine(null, false, () => paid++);

        var last = game.Crew.Diggers.Last();
        Assert.Same(game.Slots[4], last.Node.Parent);
        // A new digger is a child of its slot from the start, and only its local height falls: 8
        // at first, in between after 0.3 s, and 0 by 0.7 s.
        Assert.Equal(8, last.Transform.LocalPosition.Y, 3);
        Assert.True(Plays(last, "Jump_Air"));
        game.Seconds(0.3);
        Assert.InRange(last.Transform.LocalPosition.Y, 0.1f, 7.9f);
        game.Seconds(0.4);
        Assert.Equal(Vector3.Zero, last.Transform.LocalPosition);
        Assert.True(Plays(last, "Mining"));

        // The fifth slot was the last: a sixth is refused and not paid.
        game.Crew.AddEngine(null, false, () => paid++);
        Assert.Equal(4, paid);
        Assert.Equal(5, game.Model.Propellers.Count);
        Assert.Equal(5, game.Crew.Diggers.Count());
        // Five diggers of level 1 give 10 + 5 = 15. The refused sixth adds nothing.
        Assert.Equal(10 + 5, game.Model.MaxStamina.Value);
    }

    [Fact]
    public void A_higher_engine_reward_takes_the_lead_and_the_others_jump_one_slot_along()
    {
        using var game = new CrewGame();
        game.Seconds(0.1);
        var first = game.Crew.GetLeader()!;

        // A level of 3 beats the starting digger's 1, so the newcomer takes slot 0 and the old
        // leader moves to slot 1.
        game.Crew.AddEngine(3, true, null);
        game.Seconds(0.7);

        Assert.Equal(["Digger_3", "Digger_1"], game.Levels);
        Assert.Same(game.Slots[0], game.Crew.GetLeader()!.Node.Parent);
        Assert.Same(game.Slots[1], first.Node.Parent);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        // An engine given as a reward leaves AddCount untouched.
        Assert.Equal(0, game.Model.AddCount.Value);
        Assert.Equal(10 + 3 + 1, game.Model.MaxStamina.Value);
    }

    [Fact]
    public void Two_diggers_of_a_level_walk_together_into_one_of_the_next_and_the_merge_is_paid_at_once()
    {
        using var game = new CrewGame();
        game.Seconds(0.1);
        // With the starting digger this makes three of level 1: two for the merge and one left
        // over, which must end behind the merged one.
        game.Crew.AddEngine(null, false, null);
        game.Crew.AddEngine(null, false, null);
        game.Seconds(0.7);
        var paid = 0;

        game.Crew.MergeEngine(() => paid++);

        Assert.Equal(1, paid);
        Assert.True(game.Model.IsMerging.Value);
        // The limit is the same before and after the merge, since two of level 1 add as much as
        // one of level 2: 10 + 1 + 1 + 1 = 10 + 2 + 1 = 13.
        Assert.Equal(10 + 2 + 1, game.Model.MaxStamina.Value);
        // A second request while a merge is running does nothing, and its callback is not called.
        game.Crew.MergeEngine(() => paid++);
        Assert.Equal(1, paid);

        // The merged digger is already in the crew list while its node is still hidden. It appears
        // at the meeting point between 0.75 s and 0.85 s, then goes to slot 0.
        var merged = game.Crew.Diggers.Single(d => d.Node.Name == "Digger_2");
        game.Seconds(0.75);
        Assert.False(merged.Node.ActiveSelf);
        game.Seconds(0.1);
        Assert.True(merged.Node.ActiveSelf);
        Assert.Equal(game.MeetPoint.Transform.Position, merged.Transform.Position);

        game.Seconds(1);
        Assert.False(game.Model.IsMerging.Value);
        Assert.Equal(["Digger_2", "Digger_1"], game.Levels);
        Assert.Same(merged, game.Crew.GetLeader());
        Assert.Same(game.Slots[0], merged.Node.Parent);
        Assert.Equal(Vector3.Zero, merged.Transform.LocalPosition);
        // Counts what is left in the slots: the two merged diggers must be gone, not just hidden.
        Assert.Equal(2, game.Slots.Sum(s => s.Transform.ChildCount));
    }

    [Fact]
    public void A_bought_ship_starts_the_crew_over_with_one_digger_and_a_rewarded_one_keeps_it()
    {
        using var game = new CrewGame();
        game.Seconds(0.1);
        game.Crew.AddEngine(null, false, null);
        game.Crew.AddEngine(2, true, null);
        game.Seconds(0.7);
        var stamina = game.Model.MaxStamina.Value;
        var done = 0;

        // Without the reset the crew of three stays and the weapon is marked as a reward. The
        // bought upgrade below clears that mark.
        game.Crew.UpgradeShip(() => done++, resetPropeller: false);
        Assert.True(game.Model.IsRewardWeapon);
        Assert.Equal(3, game.Crew.Diggers.Count());

        game.Crew.UpgradeShip(() => done++, resetPropeller: true);
        game.Seconds(0.1);
        Assert.Equal(2, done);
        Assert.False(game.Model.IsRewardWeapon);
        Assert.Equal(3, game.Model.ShipLevel.Value);
        Assert.Equal(30, game.Model.WeaponPower.Value);
        Assert.Equal(15, game.Model.WeaponIncome.Value);
        Assert.Equal(["Digger_1"], game.Levels);
        // The old diggers must have left the slots within 0.1 s, when the new one is still in the
        // air.
        Assert.Equal(1, game.Slots.Sum(s => s.Transform.ChildCount));
        Assert.InRange(game.Crew.GetLeader()!.Transform.LocalPosition.Y, 0.1f, 2);
        // The limit gained with the lost diggers is kept, although one digger of level 1 is left.
        Assert.Equal(stamina, game.Model.MaxStamina.Value);
        game.Seconds(0.6);
        Assert.Equal(Vector3.Zero, game.Crew.GetLeader()!.Transform.LocalPosition);
    }

    [Fact]
    public void Tapping_speeds_the_swings_and_the_crew_follows_the_depth_down()
    {
        using var game = new CrewGame();
        game.Seconds(0.1);
        Assert.Equal(1, game.Crew.GetLeader()!.Speed);

        // A tap is only a time stamp on the game's clock. It still counts after 0.1 s and has run
        // out after 1.1 s, when the speed falls from 2 back to 1.
        game.Model.LastTappedTime.Value = EngineClockNow(game);
        game.Seconds(0.1);
        Assert.Equal(2, game.Crew.GetLeader()!.Speed);
        game.Seconds(1);
        Assert.Equal(1, game.Crew.GetLeader()!.Speed);

        // Depth 3 at a plate height of 2 moves the ship to 3 * 2 = 6 below, over 0.5 s.
        game.Crew.ChangePosition(3, 0.5f);
        game.Seconds(0.25);
        Assert.InRange(game.Root.Transform.Position.Y, -5.99f, -0.01f);
        game.Seconds(0.3);
        Assert.Equal(-6, game.Root.Transform.Position.Y, 3);
        // A duration of 0 moves the ship within the call, with no frame needed.
        game.Crew.ChangePosition(0, 0);
        Assert.Equal(0, game.Root.Transform.Position.Y);
    }

    [Theory]
    [InlineData(1, "Tiring", true)]
    [InlineData(0, "Mining", false)]
    public void Spent_stamina_tires_the_whole_crew_only_where_stamina_is_switched_on(float enabled, string state, bool sweats)
    {
        using var game = new CrewGame(new() { ["character_stamina_enable"] = enabled, ["characters_tiring_amount"] = 0.5f });
        game.Seconds(0.1);
        game.Crew.AddEngine(null, false, null);
        game.Seconds(0.7);

        // Both values are set in both cases, so only the switch decides whether the crew tires.
        game.Model.CurrentStamina.Value = 1;
        game.Model.CanStamina.Value = false;
        game.Seconds(0.1);

        Assert.All(game.Crew.Diggers, d => Assert.True(Plays(d, state)));
        // A digger without a SweatEffect node counts as not sweating.
        Assert.All(game.Crew.Diggers, d => Assert.Equal(sweats, d.Node.Find("SweatEffect")?.ActiveSelf ?? false));
    }

    private static float EngineClockNow(CrewGame game) => (float)game.Host.Clock.Time;
}
