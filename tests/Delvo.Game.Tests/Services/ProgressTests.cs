/*
 * Follows a player's progress, engine slots and lap count through ProgressService and
 * PropellerService over a real database. Tests change state through the services, then call
 * Restart, so what is read afterwards comes from storage and not from memory. Init prepares the
 * row and the five slots, and IgnoreUpdatesUntilNextInit closes the stage to late saves.
 */
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Services;

public sealed class ProgressTests
{
    [Fact]
    public void A_fresh_install_starts_lap_one_with_five_idle_level_one_slots_stored()
    {
        using var game = new ServiceGame();
        Assert.Equal(1, ProgressService.I.CumulativeStageNumber);

        ProgressService.I.Init();
        Assert.True(ProgressService.I.GetCurrentProgress().IsInitialized);
        game.Restart();

        var row = game.Player.PlayerProgress.Value!;
        Assert.Equal((true, 1, 1, 1, 1, 0f, 0, 0), (row.IsInitialized, row.ShipLevel, row.ShipSkinNumber, row.SpeedLevel, row.IncomeLevel, row.Money, row.AddCount, row.MergeCount));
        Assert.Equal([1, 2, 3, 4, 5], game.Player.PlayerProgressShipPropeller.Values.Select(s => s.Id));
        Assert.All(game.Player.PlayerProgressShipPropeller.Values, s => Assert.Equal((1, false), (s.Level, s.IsActive)));
        Assert.Empty(PropellerService.I.ActivePropellers);
    }

    /// <summary>
    /// In the first case levels 3 and 2 replace the two 4s, while slots three to five keep 2, 1, 1.
    /// The second case reports a maximum of 5 from an idle slot, so idle slots count too. In the
    /// third, seven levels meet five slots and the last two, 7 and 8, are dropped.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4, 2, 1, 1 }, new[] { 3, 2 }, new[] { 3, 2, 2, 1, 1 }, 3)]
    [InlineData(new[] { 1, 5, 2, 2, 2 }, new[] { 1 }, new[] { 1, 5, 2, 2, 2 }, 5)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, new[] { 2, 3, 4, 5, 6, 7, 8 }, new[] { 2, 3, 4, 5, 6 }, 6)]
    public void Engines_fill_the_slots_from_the_first_and_idle_slots_keep_their_level(int[] before, int[] levels, int[] after, int maxLevel)
    {
        using var game = new ServiceGame();
        ProgressService.I.Init();
        PropellerService.I.Update(before);

        ProgressService.I.UpdatePropellers(levels);
        game.Restart();

        Assert.Equal(after, game.Player.PlayerProgressShipPropeller.Values.Select(s => s.Level));
        Assert.Equal(levels.Take(PropellerService.MaxCount), PropellerService.I.ActivePropellers);
        Assert.Equal(maxLevel, PropellerService.I.GetmaxLevel());
    }

    [Fact]
    public void A_cleared_stage_drops_its_late_saves_until_the_next_stage_starts_but_side_scenes_still_pay()
    {
        using var game = new ServiceGame();
        ProgressService.I.Init();
        ProgressService.I.UpdatePropellers([2, 2]);
        ProgressService.I.IgnoreUpdatesUntilNextInit();

        // The flag shows that the callback is not run at all, which is stricter than running it
        // and throwing its result away.
        var ran = false;
        ProgressService.I.UpdateProgress(p => { ran = true; p.CurrentDepth = 99; });
        ProgressService.I.UpdatePropellers([5]);
        // Money and ship level are still written while stage updates are ignored. Money may go
        // below zero, here to -30, and a ship level gained also moves the skin number to 2.
        ProgressService.I.AddMoney(-30);
        ProgressService.I.AddShipLevel();
        Assert.Equal(["Progress0001:ShipLevel_0002", "Unique_Progress0001:ShipLevel_0002"], game.Events);
        game.Restart();

        Assert.False(ran);
        var row = ProgressService.I.GetCurrentProgress();
        Assert.Equal((0, -30f, 2, 2), (row.CurrentDepth, row.Money, row.ShipLevel, row.ShipSkinNumber));
        Assert.Equal([2, 2], PropellerService.I.ActivePropellers);

        // Another Init keeps the stored row: the depth can be updated again and the ship level
        // still reads 2.
        ProgressService.I.Init();
        ProgressService.I.UpdateProgress(p => p.CurrentDepth = 7);
        Assert.Equal(7, ProgressService.I.GetCurrentProgress().CurrentDepth);
        Assert.Equal(2, ProgressService.I.GetCurrentProgress().ShipLevel);
    }

    [Fact]
    public void Each_stage_clear_adds_a_lap_that_is_kept()
    {
        using var game = new ServiceGame();
        // The count starts at 1 without any Init, so two clears make 3.
        ProgressService.I.AddCumulativeStageNumber();
        ProgressService.I.AddCumulativeStageNumber();
        game.Restart();
        Assert.Equal(3, ProgressService.I.CumulativeStageNumber);
    }

    [Fact]
    public void After_the_player_tables_are_reloaded_the_slots_are_written_in_the_reloaded_rows()
    {
        using var game = new ServiceGame();
        ProgressService.I.Init();
        // Holds the row objects from before the reload. Record2Cache puts new objects in the
        // cache, so a service that kept the old references would set level 4 on a row nobody
        // reads; the old one must stay at 1.
        var before = game.Player.PlayerProgressShipPropeller.Values;
        game.Player.PlayerProgressShipPropeller.Record2Cache();

        ProgressService.I.UpdatePropellers([4]);

        Assert.Equal(1, before[0].Level);
        Assert.Equal(4, game.Player.PlayerProgressShipPropeller.Values[0].Level);
    }
}
