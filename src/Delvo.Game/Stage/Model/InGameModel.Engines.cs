using Delvo.Game.Services;
using Delvo.Game.Startup.Analytics;
using R3;
using static Delvo.Game.Startup.Analytics.AnalyticsService;

namespace Delvo.Game.Stage;

/// <summary>
/// The play model's changes of the crew and the levels. The engine operations leave the checks
/// of <see cref="CanAdd"/> and <see cref="CanMerge"/> to their callers. A level raise at the last
/// row raises nothing, whoever asks: a level past the rows has no price, ship or engine row and
/// would break every later swing.
/// </summary>
public sealed partial class InGameModel
{
    private static int Lap => ProgressService.I.CumulativeStageNumber;

    /// <summary>
    /// Adds one engine of <paramref name="level"/> (1 when none is given). With four or more
    /// engines and nothing to merge, the new one takes the crew's lowest level instead, so that the
    /// fifth engine always makes a merge possible. A level above the ship's top engine level, as a
    /// saved crew after a master update or a bonus engine on a small ship, becomes the top level.
    /// Unless <paramref name="skipCount"/>, it counts toward the add price.
    /// </summary>
    public PropellerModel AddPropeller(int? level = null, bool skipCount = false)
    {
        var wanted = ClampLevel(level ?? 1, ShipService.I.GetMaxPropellerLevel(Data.StageNumber, ShipLevel.Value));
        var newLevel = _propellers.Count < PropellerService.MaxCount - 1 || CanMerge ? wanted : LowestLevel();
        var engine = new PropellerModel(Data.StageNumber, ShipLevel.Value, newLevel, _propellers.Count);
        _propellers.Add(engine);
        SortPropellers();
        if (!skipCount)
        {
            AddCount.Value += 1;
            AnalyticsService.I.SendProgressEvent(Lap, ProgressEventType.Add, AddCount.Value);
        }
        return engine;
    }

    /// <summary>
    /// Merges the last two engines of the lowest shared level into one of the next level. When
    /// the result is the crew's single top engine, its level goes out on
    /// <see cref="OnCreateNewLevelPropellerAsObservable"/>.
    /// </summary>
    public PropellerModel MergePropellers(bool skipCount = false)
    {
        var mergeLevel = LowestMergeableLevel();
        if (mergeLevel == 0) throw new InvalidOperationException("No two engines share a level that can be merged.");
        var later = _propellers.FindLastIndex(p => p.Level == mergeLevel);
        var earlier = _propellers.FindLastIndex(later - 1, p => p.Level == mergeLevel);
        foreach (var index in (ReadOnlySpan<int>)[later, earlier])
        {
            _propellers[index].IsRemoved.Value = true;
            _propellers.RemoveAt(index);
        }
        SortPropellers();
        if (!skipCount)
        {
            MergeCount.Value += 1;
            AnalyticsService.I.SendProgressEvent(Lap, ProgressEventType.Merge, MergeCount.Value);
        }
        var merged = AddPropeller(mergeLevel + 1, skipCount: true);
        if (merged.Level == _propellers[0].Level && _propellers.Count(p => p.Level == merged.Level) == 1)
        {
            _onCreateNewLevelPropellerSubject.OnNext(merged.Level);
        }
        return merged;
    }

    /// <summary>Puts the crew in crew order and numbers it from 0, the leader.</summary>
    public void SortPropellers()
    {
        _propellers.Sort();
        for (var i = 0; i < _propellers.Count; i++) _propellers[i].Order.Value = i;
    }

    /// <summary>The crew becomes one level-1 engine; the crew itself takes the old diggers away.</summary>
    public PropellerModel ResetPropeller()
    {
        _propellers.Clear();
        return AddPropeller(1, skipCount: true);
    }

    public bool UpgradeShip() => Raise(ShipLevel, ShipLevel.Value < ShipService.I.GetMaxShipLevel(Data.StageNumber), ProgressEventType.ShipLevel);

    public bool UpgradeShipSkin() => Raise(ShipSkinNumber, CanUpgradeShipSkin, null);

    public bool UpgradeSpeed() => Raise(SpeedLevel, CanUpgradeSpeed, ProgressEventType.Speed);

    public bool UpgradeIncome() => Raise(IncomeLevel, CanUpgradeIncome, ProgressEventType.Income);

    /// <summary>One level up when a row is left above it, with its progress event; the skin sends none.</summary>
    private static bool Raise(ReactiveProperty<int> level, bool hasNextRow, ProgressEventType? progress)
    {
        if (!hasNextRow) return false;
        level.Value += 1;
        if (progress is { } type) AnalyticsService.I.SendProgressEvent(Lap, type, level.Value);
        return true;
    }

    private int LowestLevel()
    {
        var lowest = int.MaxValue;
        for (var i = 0; i < _propellers.Count; i++) lowest = Math.Min(lowest, _propellers[i].Level);
        return lowest == int.MaxValue ? 1 : lowest;
    }
}
