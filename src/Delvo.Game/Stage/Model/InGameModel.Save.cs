using Delvo.Game.Framework.Constants;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;

namespace Delvo.Game.Stage;

/// <summary>
/// The play model against the player tables: the progress row, the five engine slots and, with
/// the carry-over switch on, the buff times that the progress service holds for the rest of the run.
/// </summary>
public sealed partial class InGameModel
{
    /// <summary>
    /// Writes money, levels, counts, depth, weapon values and the crew in one transaction, then,
    /// with the switch on, the buff clock into the progress service's memory. Call it after a plate
    /// breaks, when a reward is paid, when the game pauses or quits, and before the scene is left.
    /// Dropped silently while the progress service ignores updates after a clear.
    /// </summary>
    public void Save()
    {
        using (var batch = SQLiteHelper.I.Batch())
        {
            ProgressService.I.UpdateProgress(row =>
            {
                row.Money = Money.Value;
                row.ShipLevel = ShipLevel.Value;
                row.ShipSkinNumber = ShipSkinNumber.Value;
                row.SpeedLevel = SpeedLevel.Value;
                row.IncomeLevel = IncomeLevel.Value;
                row.AddCount = AddCount.Value;
                row.MergeCount = MergeCount.Value;
                row.CurrentDepth = _currentDepth.Value;
                row.IsRewardWeapon = IsRewardWeapon;
                row.WeaponPower = WeaponPower.Value;
                row.WeaponIncome = WeaponIncome.Value;
                row.LastBonusPlateLevel = LastBonusPlateLevel;
            });
            ProgressService.I.UpdatePropellers(_propellers.ConvertAll(p => p.Level));
            batch.Commit();
        }
        if (Data.Parameters.ChangeSceneContinueRewardTime) SaveBuffClock();
    }

    /// <summary>
    /// Restores the stored stage. Levels beyond the master rows, as after a master update, come
    /// back clamped to the last row, and money to what a float holds from 0 up; engines follow the
    /// rules of any add. Every scene starts with full stamina.
    /// </summary>
    public void LoadFromDB()
    {
        var row = ProgressService.I.GetCurrentProgress();
        var stage = Data.StageNumber;
        var ships = ShipService.I;
        Money.Value = SavedMoney(row.Money);
        ShipLevel.Value = ClampLevel(row.ShipLevel, ships.GetMaxShipLevel(stage));
        ShipSkinNumber.Value = ClampLevel(row.ShipSkinNumber, ships.GetMaxShipSkinNumber(stage));
        SpeedLevel.Value = ClampLevel(row.SpeedLevel, ships.GetMaxSpeedLevel(stage));
        IncomeLevel.Value = ClampLevel(row.IncomeLevel, ships.GetMaxIncomeLevel(stage));
        AddCount.Value = row.AddCount;
        MergeCount.Value = row.MergeCount;
        // Below the goal no plate carries the goal box, and above the top there is no plate at all;
        // at the goal itself the stage opens the goal box again.
        _currentDepth.Value = Math.Clamp(row.CurrentDepth, 0, Math.Max(0, FieldService.I.GetClearDepth(stage)));
        IsRewardWeapon = row.IsRewardWeapon;
        WeaponPower.Value = row.WeaponPower;
        WeaponIncome.Value = row.WeaponIncome;
        LastBonusPlateLevel = row.LastBonusPlateLevel;

        if (Data.Parameters.ChangeSceneContinueRewardTime) LoadBuffClock();

        var slots = PropellerService.I.ActivePropellers;
        foreach (var level in slots) AddPropeller(level, skipCount: true);
        if (slots.Count == 0) AddPropeller(1, skipCount: true);

        PrevPower = CalculateBaseSpeedTapSpeed();
        ChangeMaxStamina();
        CurrentStamina.Value = MaxStamina.Value;
    }

    // A stage without rows keeps level 1, which is what a fresh stage has.
    private static int ClampLevel(int level, int max) => Math.Clamp(level, 1, Math.Max(1, max));

    // A sum beyond a float reads as infinity, which would make every price payable and never move
    // again: it plays as the most a float holds, which loses the player least. No number at all,
    // or a debt, which the game itself never runs into, plays as nothing.
    private static float SavedMoney(float money) => float.IsNaN(money) ? 0 : Math.Clamp(money, 0, float.MaxValue);

    private void SaveBuffClock()
    {
        var now = EngineClock.Now;
        var memory = ProgressService.I;
        memory.ElapsedTimeAutoTapReward = now - AutoTapReward.ActivatedTime.Value;
        memory.TimeLeftAutoTapReward = AutoTapReward.RemainingTimeNow();
        memory.ElapsedTimeBoostSpeedReward = now - BoostSpeedReward.ActivatedTime.Value;
        memory.TimeLeftBoostSpeedReward = BoostSpeedReward.RemainingTimeNow();
        memory.ElapsedTimeBoostIncomeReward = now - BoostIncomeReward.ActivatedTime.Value;
        memory.TimeLeftBoostIncomeReward = BoostIncomeReward.RemainingTimeNow();
        memory.ElapsedTimeJetReward = now - JetBoost.ActivatedTime.Value;
        memory.TimeLeftJetReward = JetBoost.RemainingTimeNow();
        memory.CooldownActivateTime = JetBoost.CooldownActivateTime.Value;
        memory.CooldownEndTime = JetBoost.CooldownEndTime.Value;
    }

    // Times are rebuilt around this scene's now, so time spent in a side scene does not count; the
    // cooldown's two times are absolute and taken as they are. A stored 0 means "never".
    private void LoadBuffClock()
    {
        var memory = ProgressService.I;
        Restore(AutoTapReward, memory.ElapsedTimeAutoTapReward, memory.TimeLeftAutoTapReward);
        Restore(BoostSpeedReward, memory.ElapsedTimeBoostSpeedReward, memory.TimeLeftBoostSpeedReward);
        Restore(BoostIncomeReward, memory.ElapsedTimeBoostIncomeReward, memory.TimeLeftBoostIncomeReward);
        Restore(JetBoost, memory.ElapsedTimeJetReward, memory.TimeLeftJetReward);
        JetBoost.CooldownActivateTime.Value = OrNever(memory.CooldownActivateTime);
        JetBoost.CooldownEndTime.Value = OrNever(memory.CooldownEndTime);

        static void Restore(BaseBuffModel buff, float elapsed, float timeLeft)
        {
            var now = EngineClock.Now;
            buff.ActivatedTime.Value = elapsed != 0 ? now - elapsed : GlobalParameter.DefalutTime;
            buff.ExpiredTime.Value = timeLeft != 0 ? now + timeLeft : GlobalParameter.DefalutTime;
        }

        static float OrNever(float time) => time != 0 ? time : GlobalParameter.DefalutTime;
    }
}
