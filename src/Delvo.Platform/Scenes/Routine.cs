using System.Collections;

namespace Delvo.Platform.Scenes;

/// <summary>A wait that a routine asks once a frame whether it must still wait.</summary>
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}

/// <summary>What a routine may yield besides null (one frame) and a nested routine body.</summary>
public static class Wait
{
    /// <summary>Waits scaled seconds: stands still while the time scale is 0.</summary>
    public static IWaitCondition Seconds(double seconds) => new SecondsWait(GameHost.Current.Clock, seconds);

    public static IWaitCondition Until(Func<bool> done) => new UntilWait(done, false);

    public static IWaitCondition While(Func<bool> waiting) => new UntilWait(waiting, true);

    public static IWaitCondition ForTask(Task task) => new UntilWait(() => task.IsCompleted, false);

    private sealed class SecondsWait(Time.GameClock clock, double seconds) : IWaitCondition
    {
        private readonly double _end = clock.Time + seconds;

        public bool KeepWaiting => clock.Time < _end - 1e-9;
    }

    private sealed class UntilWait(Func<bool> test, bool invert) : IWaitCondition
    {
        public bool KeepWaiting => test() == invert;
    }
}

/// <summary>
/// A running routine: a body that does a step, yields what it waits for, and goes on.
/// It belongs to a component and stops, without finishing, when that component's node
/// goes inactive or is destroyed.
/// </summary>
public sealed class Routine : IWaitCondition
{
    private readonly Stack<IEnumerator> _stack = new();
    private IWaitCondition? _wait;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    public bool KeepWaiting => !IsDone;

    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
        _wait = null;
    }

    /// <summary>Runs the routine until its next wait; false once it has ended.</summary>
    internal bool Step()
    {
        if (IsDone) return false;
        if (Owner.IsDestroyed || !Owner.Node.ActiveInHierarchy)
        {
            Stop();
            return false;
        }
        if (_wait is not null)
        {
            if (_wait.KeepWaiting) return true;
            _wait = null;
        }
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            var more = top.MoveNext();
            // A body that stopped its own routine (by deactivating or destroying its owner) ends here.
            if (IsDone) return false;
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    // A nested body starts at once, as if its lines stood in place of the yield.
                    _stack.Push(nested);
                    continue;
                case IWaitCondition wait:
                    if (!wait.KeepWaiting) return true;
                    _wait = wait;
                    return true;
                case Task task:
                    if (task.IsCompleted) return true;
                    _wait = Wait.ForTask(task);
                    return true;
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}

/// <summary>Resumes every running routine once a frame.</summary>
internal sealed class RoutineRunner(GameHost host)
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy)
        {
            r.Stop();
            return r;
        }
        if (StepSafely(r)) _routines.Add(r);
        return r;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner) r.Stop();
        }
    }

    public void Run()
    {
        var count = _routines.Count;
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (StepSafely(r)) _routines[write++] = r;
        }
        // Routines started during this pass were appended after the old ones and wait for the next frame.
        for (var i = count; i < _routines.Count; i++) _routines[write++] = _routines[i];
        _routines.RemoveRange(write, _routines.Count - write);
    }

    private bool StepSafely(Routine r)
    {
        try { return r.Step(); }
        catch (Exception ex)
        {
            r.Stop();
            host.ReportError(ex, r.Owner);
            return false;
        }
    }
}
