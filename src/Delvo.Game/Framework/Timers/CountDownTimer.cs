using R3;

namespace Delvo.Game.Framework.Timers;

/// <summary>
/// Reports the time left at a fixed step until it reaches zero: right away, then every
/// <c>interval</c> seconds. After completing it counts as playing until stopped or started again.
/// </summary>
public sealed class CountDownTimer
{
    private IDisposable? _disp;

    public bool IsPlaying => _disp is not null;

    public void Start(float sec, Action<float>? onProgress, Action? onComplete, float interval)
    {
        Stop();
        var step = TimeSpan.FromSeconds(interval);
        var ticks = Observable.Timer(TimeSpan.Zero, step).Index().Select(k => sec - interval * k).TakeWhile(left => left > 0);
        _disp = Schedule.Run(ticks, left => onProgress?.Invoke(left), onComplete, Stop);
    }

    public void Stop()
    {
        _disp?.Dispose();
        _disp = null;
    }
}
