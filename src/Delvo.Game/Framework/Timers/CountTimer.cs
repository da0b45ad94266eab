using R3;

namespace Delvo.Game.Framework.Timers;

/// <summary>Calls back once after a delay of scaled game time, then stands idle.</summary>
public sealed class CountTimer
{
    private IDisposable? _disp;

    public bool IsPlaying => _disp is not null;

    public void Start(float sec, Action? callback)
    {
        Stop();
        _disp = Schedule.Run(Observable.Timer(TimeSpan.FromSeconds(sec)), _ =>
        {
            callback?.Invoke();
            Stop();
        }, null, Stop);
    }

    public void Stop()
    {
        _disp?.Dispose();
        _disp = null;
    }
}
