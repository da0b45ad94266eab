/*
 * Covers scene changes, immediate and held back, and the memory cost of a running frame. Scenes
 * are registered by name with a builder, and a requested load takes effect only when the host
 * steps a frame, so the tests look at the active scene before and after stepping. Marker and
 * Spinner are plain components used to find a scene's content and to count updates.
 */
using Delvo.Platform.Scenes;
using Delvo.Testing;

namespace Delvo.Platform.Tests.Scenes;

public class SceneTests
{
    private sealed class Marker : Component;

    private sealed class Spinner : Component
    {
        public int Frames;

        protected internal override void OnUpdate() => Frames++;
    }

    [Fact]
    public void Loading_replaces_the_scene_at_the_end_of_the_frame_and_keeps_what_was_kept()
    {
        using var t = new TestHost();
        Node kept = null!, dropped = null!;
        t.Host.Scenes.Register("B", _ => new Node("b-root").Add(new Marker()));
        t.Scene(() =>
        {
            kept = new Node("manager");
            kept.KeepAcrossLoads();
            dropped = new Node("a-root");
        }, "A");

        t.Host.Invoke(() => t.Host.Scenes.Load("B"));
        // The request alone changes nothing; the old scene stays active until the frame ends.
        Assert.Equal("A", t.Host.Scenes.Active.Name);
        t.Frames(1);

        Assert.Equal("B", t.Host.Scenes.Active.Name);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(t.Host.Scenes.FindFirst<Marker>());
        // The switch comes at the end of the frame, so no time has passed in the new scene yet.
        Assert.Equal(0, t.Host.Clock.TimeSinceSceneLoad, 6);
    }

    [Fact]
    public void An_asynchronous_load_waits_for_leave_to_take_over()
    {
        using var t = new TestHost();
        t.Host.Scenes.Register("B", _ => new Node("b-root"));
        t.Scene(() => new Node("a-root"), "A");
        SceneLoad op = null!;
        t.Host.Invoke(() =>
        {
            op = t.Host.Scenes.LoadAsync("B");
            // Set in the same call as the load, before a frame can activate the scene.
            op.AllowActivation = false;
        });

        t.Frames(5);
        Assert.Equal("A", t.Host.Scenes.Active.Name);
        // Progress is held at 0.9 while activation is refused, however many frames pass.
        Assert.Equal(0.9f, op.Progress);

        op.AllowActivation = true;
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal("B", t.Host.Scenes.Active.Name);
        // An unknown name gives an operation that is done at once, and the frames after it leave
        // the scene as it was.
        Assert.True(t.Host.Scenes.LoadAsync("nowhere").IsDone);
        t.Frames(3);
        Assert.Equal("B", t.Host.Scenes.Active.Name);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var t = new TestHost();
        var spinners = new List<Spinner>();
        t.Scene(() =>
        {
            for (var i = 0; i < 500; i++) spinners.Add(new Node($"n{i}").Add(new Spinner()));
        });
        // Lets start-up work, such as the first call of each component, finish before memory is
        // measured.
        t.Frames(10);

        var allocated = Allocations.Least(() =>
        {
            for (var i = 0; i < 300; i++) t.Host.Step(1 / 60.0);
        });

        Assert.Equal(0, allocated);
        // Ten warm-up frames and three measured runs of 300 make 910 updates, which also proves
        // that the spinners really ran while nothing was allocated.
        Assert.All(spinners, s => Assert.Equal(10 + 3 * 300, s.Frames));
    }
}
