using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Platform.Physics;

/// <summary>
/// Lets the pointer reach the 3D scene: a point that misses the interface is cast as a ray from
/// the main camera, and the collider it hits gets the same press, tap and drag calls as a control.
/// </summary>
public sealed class ColliderPicker(GameHost host) : IWorldPicker
{
    /// <summary>Which layers the pointer can reach.</summary>
    public int LayerMask { get; set; } = -1;

    public Node? Pick(Vector2 screen)
    {
        if (RenderWorld.Of(host).MainCamera is not { } camera) return null;
        return PhysicsWorld.Of(host).Raycast(camera.ScreenPointToRay(screen), out var hit, camera.FarClip, LayerMask) ? hit.Collider.Node : null;
    }

    /// <summary>Hands the interface's misses to the colliders of <paramref name="host"/>.</summary>
    public static ColliderPicker Install(GameHost host)
    {
        var picker = new ColliderPicker(host);
        host.System<PointerRouter>().WorldPicker = picker;
        return picker;
    }
}
