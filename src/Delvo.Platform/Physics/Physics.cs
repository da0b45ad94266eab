using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Physics;

/// <summary>Queries of the running game's colliders; see <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1, TriggerQuery triggers = TriggerQuery.Ignore) =>
        PhysicsWorld.Of(GameHost.Current).Raycast(ray, out hit, maxDistance, layerMask, triggers);

    /// <summary>The mask of the given layers, for the queries' layer masks.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }
}
