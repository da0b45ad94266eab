/*
 * Checks how the plates laid in a stage are saved, read back and emptied by PlayerPlateService.
 * Rows are reused by position: a save writes from row 1 onward and a stage clear blanks rows
 * without deleting them. Restart comes before the reads, so they show what was stored.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Services;

public sealed class SavedPlateTests
{
    /// <summary>
    /// Smallest ISavedPlate a test can build; a part left null means the plate carries none.
    /// </summary>
    private sealed record Laid(PlateDTO PlateDto, int Depth, BonusPlateDTO? BonusPlateDto = null, WashObjectDTO? WashObjectDto = null, StageTreasureBoxDTO? TreasureDto = null) : ISavedPlate;

    private static readonly PlateDTO Rock = new() { Id = 9, StageNumber = 2, Level = 3 };

    [Fact]
    public void A_shorter_save_writes_over_the_first_rows_and_the_rows_past_it_keep_the_earlier_plates()
    {
        using var game = new ServiceGame();
        PlayerPlateService.I.SavePlayerStagePlates([
            new Laid(Rock, 10, BonusPlateDto: new() { Level = 4 }),
            new Laid(Rock, 11, WashObjectDto: new() { Id = 7, WashObjectId = 7 }),
            new Laid(Rock, 12, TreasureDto: new() { Id = 5 }),
        ]);
        // Two plates go over rows 1 and 2, while row 3 keeps depth 12 and box 5 from the first
        // save.
        PlayerPlateService.I.SavePlayerStagePlates([new Laid(Rock, 20), new Laid(Rock, 21)]);
        game.Restart();

        var rows = PlayerPlateService.I.GetStagePlates(2);
        Assert.Equal([1, 2, 3], rows.Select(r => r.Id));
        Assert.Equal([20, 21, 12], rows.Select(r => r.Depth));
        // A part the plate lacks is stored as -1, which also wipes the bonus level 4 that row 1
        // held before.
        Assert.Equal((3, -1, -1, -1), (rows[0].Level, rows[0].StageWashObjectId, rows[0].StageTreasureBoxId, rows[0].BonusPlateLevel));
        Assert.Equal((-1, 5), (rows[2].StageWashObjectId, rows[2].StageTreasureBoxId));
        Assert.True(PlayerPlateService.I.HasPlayerPlate(2));
        Assert.False(PlayerPlateService.I.HasPlayerPlate(3));
    }

    [Fact]
    public void A_stage_clear_empties_every_row_but_keeps_its_bonus_level()
    {
        using var game = new ServiceGame();
        PlayerPlateService.I.SavePlayerStagePlates([new Laid(Rock, 10, BonusPlateDto: new() { Level = 4 }, WashObjectDto: new() { Id = 7 })]);

        PlayerPlateService.I.ResetPlayerStagePlate();
        game.Restart();

        var row = Assert.Single(PlayerPlateService.I.PlayerPlates);
        // A cleared row holds 0 and not -1, and stage number 0 matches none of the stages asked
        // about below.
        Assert.Equal((0, 0, 0, 0, 0, 4), (row.StageNumber, row.Level, row.Depth, row.StageWashObjectId, row.StageTreasureBoxId, row.BonusPlateLevel));
        Assert.All(Enumerable.Range(1, 5), s => Assert.False(PlayerPlateService.I.HasPlayerPlate(s)));
    }
}
