using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Services;

/// <summary>
/// What lies at each depth of a stage: plate types by crew power, the hits a plate needs, the
/// inner band colours, the wash objects and treasure boxes, and the goal depth. Stateless: each
/// call reads the held master rows, and gives back those row objects themselves, since the stage
/// counts some of their columns down in place and compares rows by identity.
/// </summary>
public sealed class FieldService : Singleton<FieldService>
{
    private static GameMasterModel Game => DBModel.I.Game;

    /// <summary>Each row's depth as a share of the goal depth, clamped to 0..1; all 0 for a goal of 0.</summary>
    public static List<float> ConvertToProgressRates(float goalPositionKm, List<StageWashObjectDTO> dtos) =>
        dtos.Select(d => Rate(goalPositionKm, d.Depth)).ToList();

    public static List<float> ConvertToProgressRates(float goalPositionKm, List<StageTreasureBoxDTO> dtos) =>
        dtos.Select(d => Rate(goalPositionKm, d.Depth)).ToList();

    private static float Rate(float goal, int depth) => goal == 0 ? 0 : Math.Clamp(depth / goal, 0f, 1f);

    /// <summary>The stage's wash objects that show in the stage at a fixed depth: the depth bar's checkpoints.</summary>
    public List<StageWashObjectDTO> GetCheckpoints(int stageNumber) =>
        Game.StageWashObject.Values.Where(r => r.StageNumber == stageNumber && r.IsAppearIngame != 0 && r.Depth != -1).ToList();

    public List<StageTreasureBoxDTO> GetTreasureBoxes(int stageNumber) =>
        Game.StageTreasureBox.Values.Where(r => r.StageNumber == stageNumber).ToList();

    /// <summary>The lowest level whose power exceeds <paramref name="power"/>; the highest level once power reaches them all.</summary>
    public PlateDTO? GetPlateByPower(int stageNumber, float power)
    {
        // Asked at every new plate, so the rows are walked by index: no sorted copy, no enumerator.
        var rows = Game.Plate.Values;
        PlateDTO? above = null, highest = null;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.StageNumber != stageNumber) continue;
            if (highest is null || row.Level > highest.Level) highest = row;
            if (row.Power > power && (above is null || row.Level <= above.Level)) above = row;
        }
        return above ?? highest;
    }

    /// <summary>The latest row, in master order, that the crew's power has reached; not the one of the highest power.</summary>
    public StageWashObjectDTO? GetWashObjectByPower(int stageNumber, float power) =>
        Find(Game.StageWashObject.Values, (stageNumber, power), static (r, k) => r.StageNumber == k.stageNumber && r.IsAppearIngame != 0 && r.Power != -1 && r.Power <= k.power, last: true);

    public StageWashObjectDTO? GetWashObjectByDepth(int stageNumber, int depth) =>
        Find(Game.StageWashObject.Values, (stageNumber, depth), static (r, k) => r.StageNumber == k.stageNumber && r.IsAppearIngame != 0 && r.Depth != -1 && r.Depth == k.depth);

    /// <summary>The first object of the stage, in master order, whose power the crew has not reached yet: the next to join the power queue.</summary>
    public StageWashObjectDTO? GetNextWashObjectByPower(int stageNumber, float power) =>
        Find(Game.StageWashObject.Values, (stageNumber, power), static (r, k) => r.StageNumber == k.stageNumber && r.IsAppearIngame != 0 && r.Power != -1 && r.Power > k.power);

    /// <summary>The stage's object at the least fixed depth below <paramref name="depth"/>.</summary>
    public StageWashObjectDTO? GetNextWashObjectByDepth(int stageNumber, int depth)
    {
        var rows = Game.StageWashObject.Values;
        StageWashObjectDTO? next = null;
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            if (r.StageNumber == stageNumber && r.IsAppearIngame != 0 && r.Depth > depth && (next is null || r.Depth < next.Depth)) next = r;
        }
        return next;
    }

    public StageTreasureBoxDTO? GetTreasureBoxByDepth(int stageNumber, int depth) =>
        Find(Game.StageTreasureBox.Values, (stageNumber, depth), static (r, k) => r.StageNumber == k.stageNumber && r.Depth == k.depth);

    /// <summary>
    /// The depth of the stage's first goal box. A stage without one is a fault of the master data:
    /// its goal is then unreachable (int.MaxValue), so the stage plays on instead of clearing at once.
    /// </summary>
    public int GetClearDepth(int stageNumber) =>
        Find(Game.StageTreasureBox.Values, stageNumber, static (r, stage) => r.StageNumber == stage && r.IsGoal == 1)?.Depth ?? int.MaxValue;

    public PlateDTO? GetPlate(int stageNumber, int level) =>
        Find(Game.Plate.Values, (stageNumber, level), static (r, k) => r.StageNumber == k.stageNumber && r.Level == k.level);

    // The row lookups run at every plate and swing, so they walk the rows by index with a static test and its
    // key passed in: no enumerator, no closure.
    private static T? Find<T, TKey>(IReadOnlyList<T> rows, TKey key, Func<T, TKey, bool> match, bool last = false) where T : class
    {
        T? found = null;
        for (var i = 0; i < rows.Count; i++)
        {
            if (!match(rows[i], key)) continue;
            found = rows[i];
            if (!last) break;
        }
        return found;
    }

    /// <summary>
    /// The hits a plate still needs at a power: the power range from the level below up to the
    /// plate's power is cut into BreakCount steps, and each full step above the level below saves
    /// one hit. Not clamped: a strong crew gets 0 or less, and the plate applies its own floor.
    /// </summary>
    public int GetPlateBreakCount(PlateDTO nowPlate, float power)
    {
        var prev = GetPlate(nowPlate.StageNumber, nowPlate.Level - 1)?.Power ?? 0f;
        var step = (nowPlate.Power - prev) / nowPlate.BreakCount;
        var done = MathF.Floor((power - prev) / step);
        var left = nowPlate.BreakCount - (double)done;
        // An empty or infinite step (bad master data) leaves no defined count: keep the plate's own.
        return double.IsFinite(left) ? (int)Math.Clamp(left, int.MinValue, int.MaxValue) : nowPlate.BreakCount;
    }

    /// <summary>The inner band colour of a depth; the stage's colours repeat from depth 1. Transparent without colours or below depth 1.</summary>
    public Color GetInPlateColor(int stageNum, int depth)
    {
        // Asked at every new plate: the stage's rows are counted, then the one wanted is found, without a copy.
        var rows = Game.InPlateColor.Values;
        var count = 0;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].StageNumber == stageNum) count++;
        if (count == 0 || depth < 1) return Color.Clear;
        var wanted = (depth - 1) % count;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].StageNumber != stageNum) continue;
            if (wanted-- == 0) return ZKUtil.GetColorFromCode(rows[i].Color);
        }
        return Color.Clear;
    }
}
