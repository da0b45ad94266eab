/*
 * Drives a scripted player through one stage of the booted game and returns a row of what
 * happened. After each turn the loop compares the model's counters with their last values to find
 * upgrades, merges and finds, while purchases and rewards arrive through the player's Did event.
 * Both paths write to the same row and the same time of the last event, from which the longest gap
 * is measured. A run ends when the cumulative stage number passes the starting lap or the time
 * limit is reached.
 */
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Tests.StageScene;
using Delvo.Game.Tests.Startup;

namespace Delvo.Pace;

/// <summary>What one player did in one stage, from its first frame to its clear.</summary>
public sealed record StageRow(int Lap, int Stage, string Player)
{
    public double Seconds;
    public int ShipUpgrades, Purchases, Finds, Rewards, Merges;
    public double LongestGap;
    /// <summary>
    /// Holds the last balance seen during play; after a clear it is replaced by the balance at the
    /// start of the next stage.
    /// </summary>
    public float MoneyAtClear;
    /// <summary>
    /// -1 means that it has not happened, which keeps it apart from an event at 0 s.
    /// </summary>
    public double FirstPurchase = -1, FirstMerge = -1, FirstFind = -1;
    public bool Cleared;
    public double Minutes => Seconds / 60;
    /// <summary>The richest moment seen and the smallest swing at it, for the float check.</summary>
    public float PeakMoney, SwingAtPeak;
}

/// <summary>
/// Plays one stage with a scripted player and watches the model between turns: the clock is the
/// one the player feels (unscaled), and a gap is any stretch without a purchase, a find or a reward.
/// </summary>
public sealed class StageRun(BootedGame boot, SteadyPlayer player, string name)
{
    /// <summary>
    /// Answers count as rewards only when their text matches one of these exactly, case included.
    /// </summary>
    private static readonly HashSet<string> Collecting = ["is enough", "TAKE IT", "FREE", "Collect", "COLLECT"];

    private double _lastEvent;
    private double _start;
    private StageRow _row = null!;

    public StageRow Play(double limitSeconds)
    {
        boot.PlayUntilStage(120);
        var lap = boot.Get(() => ProgressService.I.CumulativeStageNumber);
        var model = boot.Get(() => Game.Stage.Game.I!.Model);
        _row = new StageRow(lap, boot.Get(() => model.Data.StageNumber), name);
        // The stage's start counts as an event, so the wait for the first purchase is a gap too.
        _start = _lastEvent = Now;
        var ship = boot.Get(() => model.ShipLevel.Value);
        var merges = boot.Get(() => model.MergeCount.Value);
        var finds = Finds(lap);
        // The same player goes on to the next StageRun, so the handler is removed in the finally
        // block; left on, it would keep counting later actions into this row.
        player.Did += OnDid;
        try
        {
            while (Now - _start < limitSeconds)
            {
                player.Turn();
                // Tested before the model is compared, because a clear can also replace the model,
                // and that must not pass for a mere absence.
                if (boot.Get(() => ProgressService.I.CumulativeStageNumber) > lap)
                {
                    _row.Cleared = true;
                    break;
                }
                // While another scene or model is up, the counters are not read. The gap still
                // grows, since it is measured from the last event.
                if (boot.Get(() => Game.Stage.Game.I?.Model) != model)
                {
                    if (Trace && TraceDue(60)) Console.Error.WriteLine($"{_row.Lap} {Elapsed:0.0} away in {boot.ActiveScene}:{boot.Game.Showing()}");
                    continue;
                }
                var (s, m, money) = boot.Get(() => (model.ShipLevel.Value, model.MergeCount.Value, model.Money.Value));
                // Only rises count, and by their size: from level 2 to 4 adds two upgrades.
                if (s > ship) _row.ShipUpgrades += s - ship;
                ship = s;
                if (m > merges)
                {
                    _row.Merges += m - merges;
                    // A merge is timed but does not call Event, so it does not end a gap.
                    if (_row.FirstMerge < 0) _row.FirstMerge = Elapsed;
                }
                merges = m;
                var f = Finds(lap);
                if (f > finds)
                {
                    _row.Finds += f - finds;
                    if (_row.FirstFind < 0) _row.FirstFind = Elapsed;
                    Event();
                }
                finds = f;
                if (money > _row.PeakMoney)
                {
                    _row.PeakMoney = money;
                    _row.SwingAtPeak = boot.Get(() => SmallestSwing(model));
                }
                _row.MoneyAtClear = money;
                if (Trace && TraceDue(10)) Console.Error.WriteLine($"{_row.Lap} {Elapsed:0.0} state {boot.Get(() => $"money {model.Money.Value:0} ship {model.ShipLevel.Value} speed {model.SpeedLevel.Value} income {model.IncomeLevel.Value} crew {string.Join(",", model.Propellers.Select(p => p.Level))} prices add {model.AddPrice.CurrentValue} merge {model.MergePrice.CurrentValue} speed {model.SpeedPrice.CurrentValue} income {model.IncomePrice.CurrentValue} ship {model.UpgradeShipPrice.CurrentValue} depth {model.CurrentDepth.CurrentValue} power {model.CalculateBaseSpeedTapSpeed():0.#} paused {model.IsPause.CurrentValue} {(model.IsPause.CurrentValue ? boot.Game.Showing() : "")}")}");
                _row.LongestGap = Math.Max(_row.LongestGap, Now - _lastEvent);
            }
        }
        finally
        {
            player.Did -= OnDid;
        }
        // A clear leaves the loop before the gap is updated, so the last stretch is added here.
        _row.LongestGap = Math.Max(_row.LongestGap, Now - _lastEvent);
        // Taken before CarriedMoney, whose wait for the next stage would otherwise lengthen this
        // one.
        _row.Seconds = Elapsed;
        if (_row.Cleared) CarriedMoney();
        return _row;
    }

    // The money that the next stage starts with: the clear's prize included.
    private void CarriedMoney()
    {
        boot.Game.Until(() => boot.Host.Scenes.Active.Name == "InGame" && Game.Stage.Game.I?.Model is { } m && m.Data.StageNumber != 0 && ProgressService.I.CumulativeStageNumber > _row.Lap, 120, "the next stage");
        boot.Game.Seconds(1);
        _row.MoneyAtClear = boot.Get(() => Game.Stage.Game.I!.Model.Money.Value);
    }

    // PACE_TRACE set: every action and a line of the stage's state every 10 s go to stderr, to see where a stage stalls.
    private static readonly bool Trace = Environment.GetEnvironmentVariable("PACE_TRACE") is not null;

    private double _nextTrace;

    /// <summary>
    /// Both kinds of trace line share one due time, so a line written while away also holds back
    /// the state lines for 60 s.
    /// </summary>
    private bool TraceDue(double every)
    {
        if (Elapsed < _nextTrace) return false;
        _nextTrace = Elapsed + every;
        return true;
    }

    private void OnDid(PlayerAction action, string what)
    {
        if (Trace) Console.Error.WriteLine($"{_row.Lap} {Elapsed:0.0} {action} {what} {boot.Get(() => Game.Stage.Game.I?.Model.Money.Value)} {boot.ActiveScene} {(action == PlayerAction.Decline ? boot.Game.Showing() : "")} paused {boot.Get(() => Game.Stage.Game.I?.Model.IsPause.CurrentValue)}");
        switch (action)
        {
            case PlayerAction.Buy:
                _row.Purchases++;
                if (_row.FirstPurchase < 0) _row.FirstPurchase = Elapsed;
                Event();
                break;
            case PlayerAction.Video:
            // The condition belongs to Answer alone; a Video counts whatever its text.
            case PlayerAction.Answer when Collecting.Contains(what):
                _row.Rewards++;
                Event();
                break;
        }
    }

    /// <summary>
    /// Closes the running gap before starting a new one: events at 10 s and 75 s make a gap of 65
    /// s.
    /// </summary>
    private void Event()
    {
        _row.LongestGap = Math.Max(_row.LongestGap, Now - _lastEvent);
        _lastEvent = Now;
    }

    // The least that any digger brings in one untapped swing.
    private static float SmallestSwing(InGameModel model)
    {
        // With no propellers the result stays at float.MaxValue.
        var least = float.MaxValue;
        for (var i = 0; i < model.Propellers.Count; i++) least = MathF.Min(least, model.CalculateIncomeOnePerson(model.Propellers[i].Income, false));
        return least;
    }

    private int Finds(int lap) => boot.Get(() => WashObjectService.I.GetUnlockCount(lap));

    private double Now => boot.Host.Clock.UnscaledTime;

    private double Elapsed => Now - _start;
}
