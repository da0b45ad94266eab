/*
 * Pins down the order in which components are created, stepped and destroyed, and what becomes of
 * their routines and subscriptions. Recorder logs each callback to a list that the tests compare
 * as a whole, and Thrower fails on each update to show that other work goes on. Building a scene
 * creates and enables its components at once, while starting, updating and the end of destroyed
 * nodes wait for TestHost.Frames to step the host.
 */
using System.Collections;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Platform.Tests.Scenes;

public class LifecycleTests
{
    private sealed class Recorder(List<string> log, string name) : Component
    {
        protected internal override void OnCreated() => log.Add($"{name}.created");
        protected internal override void OnEnabled() => log.Add($"{name}.enabled");
        protected internal override void OnStarted() => log.Add($"{name}.started");
        protected internal override void OnFixedUpdate() => log.Add($"{name}.fixed");
        protected internal override void OnUpdate() => log.Add($"{name}.update");
        protected internal override void OnLateUpdate() => log.Add($"{name}.late");
        protected internal override void OnDisabled() => log.Add($"{name}.disabled");
        protected internal override void OnDestroyed() => log.Add($"{name}.destroyed");
    }

    /// <summary>
    /// Looks for its child while being created. It logs "found" only if creation callbacks wait
    /// until the whole tree stands.
    /// </summary>
    private sealed class SiblingReader(List<string> log) : Component
    {
        protected internal override void OnCreated() => log.Add(Node.Find("child")!.Get<Recorder>() is null ? "missing" : "found");
    }

    [Fact]
    public void A_tree_wakes_whole_then_runs_its_steps_in_frame_order_and_dies_at_the_end_of_the_frame()
    {
        using var t = new TestHost();
        var log = new List<string>();
        Node root = null!;
        t.Scene(() =>
        {
            root = new Node("root");
            // Added before the child exists, so a callback run straight from Add would log
            // "missing".
            root.Add(new SiblingReader(log));
            new Node("child", root).Add(new Recorder(log, "c"));
        });
        Assert.Equal(["found", "c.created", "c.enabled"], log);

        log.Clear();
        // At 50 frames a second one frame lasts as long as one fixed step, yet no "c.fixed" is
        // expected: the first frame starts a component and runs no fixed step for it.
        t.Frames(1, fps: 50);
        Assert.Equal(["c.started", "c.update", "c.late"], log);

        log.Clear();
        // Destroy only marks the tree here. The log stays empty until the next frame is stepped.
        t.Host.Invoke(root.Destroy);
        Assert.Empty(log);
        t.Frames(1, fps: 50);
        // Once destroyed it counts as gone: it runs no further steps, and goes at the end of the frame.
        Assert.Equal("c.disabled c.destroyed", string.Join(" ", log));
        Assert.True(root.IsDestroyed);
        Assert.Empty(t.Host.Scenes.Active.Roots);
    }

    [Fact]
    public void Routines_and_subscriptions_end_with_their_owner_and_a_thrown_step_does_not_stop_the_frame()
    {
        using var t = new TestHost();
        var ticks = 0;
        var log = new List<string>();
        Node node = null!;
        t.Scene(() =>
        {
            node = new Node("n");
            node.Add(new Recorder(log, "r"));
            new Node("bad").Add(new Thrower());
        });
        var owner = node.Get<Recorder>()!;
        t.Host.Invoke(() =>
        {
            // The routine runs up to its first yield inside StartRoutine, so it has ticked once
            // before any frame.
            owner.StartRoutine(Count());
            Observable.EveryUpdate().Subscribe(_ => ticks += 100).AddTo(owner);
        });
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        // TestHost collects reported errors and throws only after its last step, so all three
        // frames run although Thrower fails in each. The type check shows that nothing else went
        // wrong.
        var ex = Assert.Throws<AggregateException>(() => t.Frames(3));
        Assert.All(ex.InnerExceptions, e => Assert.IsType<InvalidOperationException>(e));
        // The subscription adds 100 in each of three frames. The routine adds one at its start and
        // one per frame, which makes 304.
        Assert.Equal(3 * 100 + 4, ticks);
        Assert.Contains("r.update", log);

        t.Host.Invoke(node.Destroy);
        var before = ticks;
        // Thrower is still alive and the errors already collected stay in the list, so Frames
        // throws again. Only the ticks matter here.
        try { t.Frames(3); } catch (AggregateException) { }
        // The subscription fires once more, as its owner goes at the end of the first frame. The
        // routine adds nothing, for a destroyed owner's routines are not resumed.
        Assert.Equal(before + 100, ticks);
    }

    [Fact]
    public void A_routine_that_hides_its_own_owner_ends_there_quietly()
    {
        using var t = new TestHost();
        var log = new List<string>();
        Node node = null!;
        t.Scene(() => node = new Node("n").Add(new Recorder(log, "r")).Node);
        var steps = 0;
        t.Host.Invoke(() => node.Get<Recorder>()!.StartRoutine(HideAfterOne()));
        IEnumerator HideAfterOne()
        {
            yield return null;
            steps++;
            // Hiding the owner ends the routine, but the step in progress still runs to its next
            // yield, so the second increment happens and the third does not.
            node.SetActive(false);
            steps++;
            yield return null;
            steps++;
        }

        // Would throw if stopping a routine from within itself had reported an error.
        t.Frames(3);
        Assert.Equal(2, steps);
        Assert.False(node.ActiveSelf);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
