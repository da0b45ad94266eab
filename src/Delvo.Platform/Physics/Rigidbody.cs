using System.Numerics;

namespace Delvo.Platform.Physics;

/// <summary>
/// A kinematic body: it moves only where it is told, at the next fixed step, and lets its
/// node's colliders set off triggers.
/// </summary>
public sealed class Rigidbody : Scenes.Component
{
    private Vector3? _position;
    private Quaternion? _rotation;

    protected internal override void OnEnabled() => PhysicsWorld.Of(Host).Add(this);

    protected internal override void OnDisabled() => PhysicsWorld.Of(Host).Remove(this);

    /// <summary>Moves the node to <paramref name="position"/> (world) at the next fixed step.</summary>
    public void MovePosition(Vector3 position) => _position = position;

    internal void ApplyMove()
    {
        if (_position is { } p) Transform.Position = p;
        if (_rotation is { } r) Transform.Rotation = r;
        _position = null;
        _rotation = null;
    }
}
