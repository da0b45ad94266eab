using R3;

namespace Delvo.Game.Framework.Timers;

/// <summary>Calls back every so many seconds of scaled game time until stopped; starting again replaces the schedule.</summary>
public sealed class IntervalTimer
{
    private IDisposable? _disp;

    public bool IsPlaying => _disp is not null;

    /// <summary>The first tick comes <paramref name="sec"/> seconds after the start. A repeating schedule never completes,
    /// so <paramref name="onComplete"/> only runs should the schedule end on its own.</summary>
    public void Start(float sec, Action? onInterval, Action? onComplete)
    {
        Stop();
        var period = TimeSpan.FromSeconds(sec);
        _disp = Schedule.Run(Observable.Timer(period, period), _ => onInterval?.Invoke(), onComplete, Stop);
    }

    public void Stop()
    {
        _disp?.Dispose();
        _disp = null;
    }
}
