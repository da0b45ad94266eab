/*
 * Checks how engines are added to the crew, merged, and reset when the ship is raised. Each test
 * builds its start with Crew, works on the InGameModel and compares the levels left in slot order.
 * Counters, removed marks and the stream of new top levels show what happened on the way. The
 * ship's top level, 5 at the start, limits both adding and merging.
 */
using Delvo.Game.Stage;
using R3;

namespace Delvo.Game.Tests.Stage;

/// <summary>Adding and merging engines: the crew stays in level order, and a fifth engine always makes a merge possible.</summary>
public sealed class EngineTests
{
    /// <summary>
    /// Without a level the new engine gets level 1. In 4, 3, 2, 1 no two match, so a requested 3
    /// becomes 1, which makes a pair; in 3, 2, 2, 1 the twos can merge, so the 4 is granted. A
    /// request for 7 is cut to 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 2, 1, 1 }, null, new[] { 3, 2, 1, 1, 1 })]
    [InlineData(new[] { 4, 3, 2, 1 }, null, new[] { 4, 3, 2, 1, 1 })]
    [InlineData(new[] { 4, 3, 2, 1 }, 3, new[] { 4, 3, 2, 1, 1 })]
    [InlineData(new[] { 3, 2, 2, 1 }, 4, new[] { 4, 3, 2, 2, 1 })]
    [InlineData(new[] { 2 }, 3, new[] { 3, 2 })]
    [InlineData(new[] { 2 }, 7, new[] { 5, 2 })]
    public void An_added_engine_takes_the_lowest_level_when_four_have_nothing_to_merge_and_never_exceeds_the_ship_top_level(int[] crew, int? level, int[] after)
    {
        using var game = new PlayGame();
        var model = Crew(game, crew);

        model.AddPropeller(level);

        Assert.Equal(after, model.Propellers.Select(p => p.Level));
        // Order must match the list index again, even when the new engine goes in at the front.
        Assert.Equal(Enumerable.Range(0, after.Length), model.Propellers.Select(p => p.Order.Value));
        Assert.Equal(1, model.AddCount.Value);
    }

    /// <summary>
    /// 3, 3, 1, 1 merges the ones, not the threes. A new top is reported only when the result beats
    /// the crew's highest level: 2, 2 gives 3, but 3, 2, 2, 1 already has a 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 1, 1 }, new[] { 2, 2, 1 }, null)]
    [InlineData(new[] { 2, 2 }, new[] { 3 }, 3)]
    [InlineData(new[] { 3, 2, 2, 1 }, new[] { 3, 3, 1 }, null)]
    [InlineData(new[] { 4, 3, 3, 1 }, new[] { 4, 4, 1 }, null)]
    [InlineData(new[] { 3, 3, 1, 1 }, new[] { 3, 3, 2 }, null)]
    public void A_merge_joins_the_last_two_engines_of_the_lowest_shared_level(int[] crew, int[] after, int? newTop)
    {
        using var game = new PlayGame();
        var model = Crew(game, crew);
        // Copied before the merge, because both merged engines leave the list and the result is a
        // new engine, not one of them raised.
        var consumed = model.Propellers.ToList();
        var tops = new List<int>();
        model.OnCreateNewLevelPropellerAsObservable().Subscribe(tops.Add);

        model.MergePropellers();

        Assert.Equal(after, model.Propellers.Select(p => p.Level));
        Assert.Equal(2, consumed.Count(p => p.IsRemoved.Value));
        Assert.Equal(newTop is { } top ? [top] : [], tops);
        Assert.Equal((1, 0), (model.MergeCount.Value, model.AddCount.Value));
    }

    [Fact]
    public void Engines_at_the_ship_top_level_cannot_merge_and_a_full_top_crew_can_raise_the_ship()
    {
        using var game = new PlayGame();
        var model = Crew(game, [5, 5, 5, 5]);
        Assert.False(model.CanMerge);

        model.AddPropeller(5, skipCount: true);
        Assert.True(model.CanUpgradeShip);
        // A running merge blocks the ship upgrade even when the crew is ready for it.
        model.IsMerging.Value = true;
        Assert.False(model.CanUpgradeShip);
        model.IsMerging.Value = false;

        Assert.True(model.UpgradeShip() && model.UpgradeShipSkin());
        // Reset after the ship is raised, so that the one engine left belongs to ship level 2.
        var engine = model.ResetPropeller();

        Assert.Equal([1], model.Propellers.Select(p => p.Level));
        Assert.Equal((2, 2, 2), (model.ShipLevel.Value, model.ShipSkinNumber.Value, engine.ShipLevel));
    }

    /// <summary>The stage starts with these engines in its slots.</summary>
    private static InGameModel Crew(PlayGame game, int[] levels)
    {
        // The levels are stored before Enter, because the stage builds its engines from them on
        // entering. Pass them highest first, as the crew is kept in that order.
        Delvo.Game.Services.ProgressService.I.UpdatePropellers(levels);
        var model = game.Enter();
        Assert.Equal(levels, model.Propellers.Select(p => p.Level));
        return model;
    }
}
