/*
 * Checks ray queries, trigger events, character movement and taps on colliders against small
 * scenes whose distances can be worked out by hand. Solid places a collider on a node of its own,
 * and the scene builders call it. Queries go straight to the PhysicsWorld of the host, while
 * triggers, the walker and taps need frames to be stepped. Listener and Tapped write to a list the
 * test owns, so the order and number of events can be compared exactly.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Platform.Tests.Physics;

public class PhysicsTests
{
    /// <summary>
    /// Creates a root node, so it has to be called while a scene is being built. The returned node
    /// lets the caller add listeners or a body.
    /// </summary>
    private static Node Solid(string name, Vector3 at, Collider shape, int layer = 0)
    {
        var node = new Node(name) { Layer = layer };
        node.Transform.Position = at;
        node.Add(shape);
        return node;
    }

    [Fact]
    public void A_ray_finds_the_nearest_solid_of_its_layers_and_passes_triggers_and_insides()
    {
        using var t = new TestHost();
        t.Scene(() =>
        {
            Solid("trigger", new Vector3(0, 0, 2), new BoxCollider { IsTrigger = true, Size = new Vector3(4) });
            Solid("hidden", new Vector3(0, 0, 4), new BoxCollider(), layer: 5);
            Solid("crate", new Vector3(0, 0, 6), new BoxCollider { Size = new Vector3(2) });
            Solid("pillar", new Vector3(0, 0, 10), new CapsuleCollider());
        });
        var world = PhysicsWorld.Of(t.Host);
        var forward = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The mask holds each layer but 5, so the box at z = 4 is passed over, as is the trigger
        // by default. The crate is 2 deep around z = 6, which puts its near face at distance 5.
        Assert.True(world.Raycast(forward, out var hit, layerMask: ~(1 << 5)));
        Assert.Equal(("crate", 5f), (hit.Collider.Node.Name, hit.Distance));
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        // Asking for triggers as well brings in the large box around z = 2, which lies before the
        // others.
        Assert.True(world.Raycast(forward, out hit, triggers: TriggerQuery.Collide));
        Assert.Equal("trigger", hit.Collider.Node.Name);
        // The crate's face at 5 lies beyond the limit of 3, and the nearer solids are still
        // filtered out.
        Assert.False(world.Raycast(forward, out _, maxDistance: 3, layerMask: ~(1 << 5)));
        // Starts in the middle of the crate, which is therefore not reported. The next surface is
        // the pillar's, at z = 9.5: its axis at 10 less a radius of 0.5, so 3.5 away.
        Assert.True(world.Raycast(new Ray(new Vector3(0, 0, 6), Vector3.UnitZ), out hit));
        Assert.Equal(("pillar", 3.5f), (hit.Collider.Node.Name, hit.Distance));
    }

    [Fact]
    public void A_ray_meets_a_scaled_mesh_on_its_surface()
    {
        using var t = new TestHost();
        // Two triangles wound to face -Z, towards the ray. They share the diagonal from (-1, -1)
        // to (1, 1).
        var quad = new Mesh(
            [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [Color.White, Color.White, Color.White, Color.White],
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
            [0, 2, 1, 0, 3, 2]);
        Node node = null!;
        t.Scene(() => node = Solid("canvas", new Vector3(0, 0, 5), new MeshCollider(quad)));
        // Scaled after the collider was added, so the query must follow the node's present
        // transform. The ray at (1, 1) would graze the corner of the unscaled quad; at twice the
        // size it meets local (0.5, 0.5), on the diagonal the triangles share.
        node.Transform.LocalScale = new Vector3(2, 2, 2);

        Assert.True(PhysicsWorld.Of(t.Host).Raycast(new Ray(new Vector3(1, 1, 0), Vector3.UnitZ), out var hit));
        Assert.Equal(5, hit.Distance, 4);
        Assert.Equal(new Vector3(1, 1, 5), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    /// <summary>
    /// Names both the hearer and the other side, so a single shared list shows who heard whom and
    /// in what order.
    /// </summary>
    private sealed class Listener(List<string> log) : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => log.Add($"{Node.Name} in {other.Node.Name}");

        public void OnTriggerExit(Collider other) => log.Add($"{Node.Name} out {other.Node.Name}");
    }

    [Fact]
    public void Triggers_hear_a_body_come_and_go_once_each_way_but_not_two_props_resting_together()
    {
        using var t = new TestHost();
        var log = new List<string>();
        Node visitor = null!;
        t.Scene(() =>
        {
            // Door and rug overlap from the start and both listen, but neither has a Rigidbody;
            // only the visitor does.
            Solid("door", Vector3.Zero, new BoxCollider { IsTrigger = true, Size = new Vector3(2) }).Add(new Listener(log));
            Solid("rug", Vector3.Zero, new BoxCollider()).Add(new Listener(log));
            visitor = Solid("visitor", new Vector3(5, 0, 0), new CapsuleCollider { Height = 1 });
            visitor.Add(new Rigidbody());
        });
        var body = visitor.Get<Rigidbody>()!;

        t.Frames(5);
        // The overlap of door and rug raises no event, and the visitor at x = 5 is still clear of
        // the door, which reaches to x = 1.
        Assert.Empty(log);
        body.MovePosition(new Vector3(0.5f, 0, 0));
        t.Frames(5);
        // One entry for five frames inside: entering is told once, not per step. The rug stays
        // silent because neither it nor the visitor is a trigger.
        Assert.Equal(["door in visitor"], log);
        body.MovePosition(new Vector3(5, 0, 0));
        t.Frames(5);
        Assert.Equal(["door in visitor", "door out visitor"], log);

        body.MovePosition(Vector3.Zero);
        t.Frames(2);
        // Destroyed while still inside the door. The exit must still arrive, with the visitor's
        // name readable in the handler.
        t.Host.Invoke(visitor.Destroy);
        t.Frames(2);
        Assert.Equal(["door in visitor", "door out visitor", "door in visitor", "door out visitor"], log);
    }

    [Fact]
    public void A_walker_slides_along_a_wall_and_stands_on_the_floor()
    {
        using var t = new TestHost();
        CharacterController walker = null!;
        t.Scene(() =>
        {
            // The floor's top is at y = 0 and the wall's near face at z = 2.5. The capsule's
            // centre at 0.9 is half its height, which puts the walker's feet at the node's origin.
            Solid("floor", new Vector3(0, -0.5f, 0), new BoxCollider { Size = new Vector3(40, 1, 40) });
            Solid("wall", new Vector3(0, 1, 3), new BoxCollider { Size = new Vector3(20, 2, 1) });
            var node = new Node("digger");
            node.Transform.Position = new Vector3(0, 0, 0);
            walker = node.Add(new CharacterController { Center = new Vector3(0, 0.9f, 0), Radius = 0.4f, Height = 1.8f });
        });

        for (var i = 0; i < 60; i++)
        {
            // Each step pushes into the wall and also down, so that the floor is touched again on
            // each move and the walker counts as grounded.
            walker.Move(new Vector3(0.1f, -0.05f, 0.1f));
            t.Frames(1);
        }
        var p = walker.Transform.Position;
        // The capsule's side stops at the wall, so its axis rests near 2.5 - 0.4 = 2.1. Along x
        // nothing blocks it: 60 steps of 0.1 come to about 6, and a small loss to sliding is
        // allowed.
        Assert.InRange(p.Z, 2.5f - 0.4f - 0.05f, 2.5f - 0.4f + 0.01f);
        Assert.InRange(p.X, 5.5f, 6.1f);
        Assert.InRange(p.Y, -0.01f, 0.01f);
        Assert.True(walker.IsGrounded);
    }

    private sealed class Tapped(List<string> log) : Component, ITapHandler
    {
        public void OnTap(PointerData e) => log.Add(Node.Name);
    }

    [Fact]
    public void A_tap_that_misses_the_interface_reaches_the_collider_under_it()
    {
        using var t = new TestHost();
        var log = new List<string>();
        t.Scene(() =>
        {
            var eye = new Node("eye");
            eye.Add(new Camera());
            Solid("stand", new Vector3(0, 0, 10), new BoxCollider { Size = new Vector3(2) }).Add(new Tapped(log));
            ColliderPicker.Install(t.Host);
        });
        var middle = new Vector2(t.Host.Screen.Width / 2f, t.Host.Screen.Height / 2f);

        // The corner tap finds no collider, so the single entry below must come from the tap in
        // the middle, where the camera looks straight at the box.
        Tap(new Vector2(10, 10));
        Tap(middle);
        Assert.Equal(["stand"], log);

        // Press and release fall in separate frames at the same point, which makes them a tap.
        void Tap(Vector2 at)
        {
            t.Host.Input.QueuePointer(new(Input.PointerEventKind.Down, at));
            t.Frames(1);
            t.Host.Input.QueuePointer(new(Input.PointerEventKind.Up, at));
            t.Frames(1);
        }
    }
}
