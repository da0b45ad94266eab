using R3;

namespace Delvo.Game.Framework.Timers;

internal static class Schedule
{
    /// <summary>Subscribes a timer's ticks; an error stops the timer, a clean end runs <paramref name="onComplete"/>.</summary>
    public static IDisposable Run<T>(Observable<T> ticks, Action<T> onTick, Action? onComplete, Action stop) =>
        ticks.Subscribe(
            onTick,
            _ => stop(),
            result =>
            {
                if (result.IsFailure) stop();
                else onComplete?.Invoke();
            });
}
