/*
 * Tests how game time drives waits, timers and fixed steps, and that a random state can be
 * replayed. TestHost steps the host by chosen amounts, so seconds pass only as frames are run. The
 * time scale and the cap on long frames decide how much of a step reaches the clock; an unscaled
 * timer ignores the scale. Owner carries a routine and a subscription, and FixedCounter reports
 * each fixed step to the test.
 */
using System.Collections;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Platform.Tests.Time;

public class ClockTests
{
    private sealed class Owner : Component;

    [Fact]
    public void A_time_scale_of_0_stops_scaled_waits_timers_and_reactive_delays_but_not_real_timers()
    {
        using var t = new TestHost();
        Owner owner = null!;
        t.Scene(() => owner = new Node("owner").Add(new Owner()));
        var fired = new List<string>();
        t.Host.Invoke(() =>
        {
            owner.StartRoutine(After(Wait.Seconds(1), "routine"));
            t.Host.Timers.Schedule(1, () => fired.Add("real timer"), unscaled: true);
            t.Host.Timers.Schedule(1, () => fired.Add("timer"));
            Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => fired.Add("reactive")).AddTo(owner);
        });
        IEnumerator After(IWaitCondition wait, string name)
        {
            yield return wait;
            fired.Add(name);
        }

        t.Host.Clock.TimeScale = 0;
        t.Seconds(3);
        // Three seconds of frames pass, but the clock stands at 0, so only the unscaled timer
        // comes due.
        Assert.Equal(["real timer"], fired);
        Assert.Equal(0, t.Host.Clock.Time);

        t.Host.Clock.TimeScale = 1;
        // The tenth beyond one second leaves room for rounding. The three scaled waits come due in
        // the order listed, and the real timer does not fire again.
        t.Seconds(1.1);
        Assert.Equal(["real timer", "routine", "timer", "reactive"], fired);
    }

    [Fact]
    public void Fixed_steps_keep_pace_with_scaled_time_at_any_frame_rate_and_a_stall_is_cut()
    {
        foreach (var fps in new[] { 10, 60, 240 })
        {
            using var t = new TestHost();
            var steps = 0;
            t.Scene(() => new Node("n").Add(new FixedCounter(() => steps++)));
            // Fixed steps begin after the first-frame step, so count from the second frame on.
            t.Frames(1, fps);
            steps = 0;
            t.Seconds(2, fps);
            // Fixed steps of 0.02 s make 100 in two seconds, and rounding may leave the last one
            // out. At 10 frames a second a frame holds about five steps; at 240 most frames hold
            // none.
            Assert.InRange(steps, 99, 100);
        }

        using var stalled = new TestHost();
        // A single step of 30 seconds moves the clock by only 0.25, so a stall does not bring a
        // flood of fixed steps.
        stalled.Host.Step(30);
        Assert.Equal(0.25, stalled.Host.Clock.Time, 6);
    }

    private sealed class FixedCounter(Action onStep) : Component
    {
        protected internal override void OnFixedUpdate() => onStep();
    }

    [Fact]
    public void A_saved_random_state_repeats_the_same_draws()
    {
        using var t = new TestHost(seed: 42);
        var r = t.Host.Random;
        var state = r.State;
        // ToArray draws the numbers now. Left lazy, the query would draw only when compared, after
        // the state had been set back.
        var first = Enumerable.Range(0, 5).Select(_ => r.Range(0, 100)).ToArray();
        r.State = state;
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => r.Range(0, 100)));
        // The whole-number range leaves out its upper end, so 7 is not drawn.
        Assert.All(Enumerable.Range(0, 1000).Select(_ => r.Range(3, 7)), v => Assert.InRange(v, 3, 6));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => r.Range(-1f, 1f)), v => Assert.InRange(v, -1f, 1f));
    }
}
