using Delvo.Game.Persistence.Player;
using Delvo.Game.Services;

namespace Delvo.Game.Stage.Plates;

public sealed partial class FieldManager
{
    /// <summary>
    /// Rebuilds the column from saved plates. The depth is saved more often than the plates, so
    /// the saved plates may end above or below the depth: only those that fit are used, the broken
    /// ones that run unbroken up from the depth and the unbroken ones down to the end of the stock,
    /// and every depth of the stock without a saved plate is built anew. So the plate being dug is
    /// always the one below the depth, and no treasure box is skipped. A saved wash object comes
    /// back whether found or not, unless it already lies in the column.
    /// </summary>
    public void CreateAllField(IReadOnlyList<PlayerStagePlateDTO> saved)
    {
        var model = Model;
        var depth = model.CurrentDepth.CurrentValue;
        var stock = StockCount;
        var byDepth = new Dictionary<int, PlayerStagePlateDTO>();
        foreach (var row in saved)
        {
            if (FieldService.I.GetPlate(row.StageNumber, row.Level) is not null) byDepth.TryAdd(row.Depth, row);
        }
        var top = depth + 1;
        while (top > 1 && depth + 1 - top < SAVE_PLATE_COUNT - stock && byDepth.ContainsKey(top - 1)) top--;
        for (var d = top; d <= depth; d++) Restore(byDepth[d], true);
        model.BreakPlateCount = _column.Count;
        for (var d = depth + 1; d <= depth + stock; d++)
        {
            if (byDepth.TryGetValue(d, out var row)) RestoreUnbroken(row);
            else CreateField(d);
        }
    }

    private Plate Restore(PlayerStagePlateDTO row, bool broken) =>
        CreatePlateObject(row.Depth, FieldService.I.GetPlate(row.StageNumber, row.Level)!, BonusPlateService.I.GetBonusPlateByLevel(row.StageNumber, row.BonusPlateLevel), broken);

    private void RestoreUnbroken(PlayerStagePlateDTO row)
    {
        var plate = Restore(row, false);
        if (FieldService.I.GetTreasureBoxByDepth(Model.StageNumber, row.Depth) is { } box) plate.Treasure = GenerateTreasureBox(box);
        if (row.StageWashObjectId != -1) plate.WashObject = GenerateWashObject(WashObjectService.I.GetWashObject(row.StageWashObjectId), row.Depth);
    }
}
