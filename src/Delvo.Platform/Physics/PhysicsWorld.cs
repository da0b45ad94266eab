using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Physics;

/// <summary>
/// The enabled colliders of one run. Each fixed step it moves the kinematic bodies that were
/// asked to move, then tells triggers who entered, stayed and left. A trigger pair needs a body or
/// a character controller on one side, so two props that merely overlap say nothing.
/// </summary>
public sealed class PhysicsWorld : FrameSystem
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private HashSet<(Collider, Collider)> _touching = [];
    private HashSet<(Collider, Collider)> _was = [];
    private readonly List<(Collider, Collider)> _left = [];

    public override FramePhase Phase => FramePhase.Fixed;

    public static PhysicsWorld Of(GameHost host) => host.System<PhysicsWorld>();

    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Add(Collider c) => _colliders.Add(c);

    internal void Remove(Collider c) => _colliders.Remove(c);

    internal void Add(Rigidbody b) => _bodies.Add(b);

    internal void Remove(Rigidbody b) => _bodies.Remove(b);

    /// <summary>The nearest hit of the ray among colliders whose layer is in <paramref name="layerMask"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        hit = default;
        var found = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Counts(c, layerMask, triggers)) continue;
            if (c.Raycast(ray, found ? hit.Distance : maxDistance, out var h) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                found = true;
            }
        }
        return found;
    }

    private static bool Counts(Collider c, int layerMask, TriggerQuery triggers) =>
        (layerMask & (1 << c.Node.Layer)) != 0 && (!c.IsTrigger || triggers == TriggerQuery.Collide);

    protected internal override void Run()
    {
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].ApplyMove();
        FindTouching();
        foreach (var pair in _touching)
        {
            if (_was.Contains(pair)) Tell(pair, static (h, other) => (h as ITriggerStayHandler)?.OnTriggerStay(other));
            else Tell(pair, static (h, other) => (h as ITriggerHandler)?.OnTriggerEnter(other));
        }
        _left.Clear();
        foreach (var pair in _was)
        {
            if (!_touching.Contains(pair)) _left.Add(pair);
        }
        // A pair ends also when one side was disabled or destroyed: the side still here hears it.
        foreach (var pair in _left) Tell(pair, static (h, other) => (h as ITriggerHandler)?.OnTriggerExit(other));
        (_was, _touching) = (_touching, _was);
        _touching.Clear();
    }

    private void FindTouching()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.Node == b.Node || !(Moves(a) || Moves(b))) continue;
                if (WorldShape.Overlap(a.Shape, b.Shape)) _touching.Add(a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a));
            }
        }
    }

    private static bool Moves(Collider c) => c is CharacterController || c.Node.GetInParent<Rigidbody>() is not null;

    private void Tell((Collider A, Collider B) pair, Action<Scenes.Component, Collider> say)
    {
        TellNode(pair.A, pair.B, say);
        TellNode(pair.B, pair.A, say);
    }

    private void TellNode(Collider self, Collider other, Action<Scenes.Component, Collider> say)
    {
        if (self.IsDestroyed || !self.Node.ActiveInHierarchy) return;
        var components = self.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try { say(c, other); }
            catch (Exception ex) { Host.ReportError(ex, c); }
        }
    }
}
