using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Startup.Analytics;

namespace Delvo.Game.Services;

/// <summary>
/// The progress row of the stage being played and the lap (stages cleared since install + 1).
/// From a stage clear until the next <see cref="Init"/> the stage's own saves are dropped, so that
/// plates still breaking while the next stage loads cannot overwrite its starting values; coins and
/// ship levels paid from the side scenes are never dropped.
/// </summary>
public sealed class ProgressService : Singleton<ProgressService>
{
    private bool _ignoreUpdatesUntilNextInit;

    // Running buffs of the stage, carried across a reload of the stage scene within one run.
    // The stage writes and reads them; they are never stored.
    public float ElapsedTimeAutoTapReward;
    public float TimeLeftAutoTapReward;
    public float ElapsedTimeBoostSpeedReward;
    public float TimeLeftBoostSpeedReward;
    public float ElapsedTimeBoostIncomeReward;
    public float TimeLeftBoostIncomeReward;
    public float ElapsedTimeJetReward;
    public float TimeLeftJetReward;
    public float CooldownActivateTime;
    public float CooldownEndTime;

    private static PlayerModel Player => DBModel.I.Player;

    private static PlayerProgressDTO Row => Player.PlayerProgress.Value ?? throw new InvalidOperationException("The progress row is not loaded.");

    private static PlayerAnalyticsDTO Analytics => Player.PlayerAnalytics.Value ?? throw new InvalidOperationException("The analytics row is not loaded.");

    /// <summary>The held row itself: read it freely, change it only through <see cref="UpdateProgress"/>.</summary>
    public PlayerProgressDTO GetCurrentProgress() => Row;

    /// <summary>The lap: 1 on a fresh install.</summary>
    public int CumulativeStageNumber => Analytics.CumulativeStageClearCount + 1;

    public void AddCumulativeStageNumber()
    {
        Analytics.CumulativeStageClearCount += 1;
        Player.PlayerAnalytics.SaveAll();
    }

    /// <summary>Lifts the block of a cleared stage, gives a never-initialised row its first values and makes sure the engine slots exist.</summary>
    public void Init()
    {
        _ignoreUpdatesUntilNextInit = false;
        using var batch = SQLiteHelper.I.Batch();
        if (!Row.IsInitialized)
        {
            var fresh = new PlayerProgressDTO { Id = Row.Id, IsInitialized = true };
            Player.PlayerProgress.Save(fresh);
            Player.PlayerProgress.Record2Cache();
        }
        PropellerService.I.Init();
        batch.Commit();
    }

    public void UpdateProgress(Action<PlayerProgressDTO>? updater)
    {
        if (_ignoreUpdatesUntilNextInit) return;
        updater?.Invoke(Row);
        Player.PlayerProgress.SaveAll();
    }

    public void UpdatePropellers(IReadOnlyList<int> levels)
    {
        if (_ignoreUpdatesUntilNextInit) return;
        PropellerService.I.Update(levels);
    }

    public void IgnoreUpdatesUntilNextInit() => _ignoreUpdatesUntilNextInit = true;

    /// <summary>Pays coins from a side scene; a negative amount takes them away, below 0 too.</summary>
    public void AddMoney(int val)
    {
        Row.Money += val;
        Player.PlayerProgress.SaveAll();
    }

    /// <summary>One ship level and its look up, as the merge battle's clear gives.</summary>
    public void AddShipLevel()
    {
        Row.ShipLevel += 1;
        Row.ShipSkinNumber += 1;
        Player.PlayerProgress.SaveAll();
        AnalyticsService.I.SendProgressEvent(CumulativeStageNumber, AnalyticsService.ProgressEventType.ShipLevel, Row.ShipLevel);
    }
}
