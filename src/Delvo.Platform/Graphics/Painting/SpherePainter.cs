using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Graphics.Painting;

/// <summary>Paints a sphere of <see cref="Radius"/> world units into every enabled <see cref="PaintableTexture"/> it touches.</summary>
public sealed class SpherePainter : Component
{
    public float Radius { get; set; } = 0.1f;

    /// <summary>How much paint a second lays down at the sphere's centre, where 1 paints fully; infinite paints at once.</summary>
    public float Flow { get; set; } = float.PositiveInfinity;

    /// <summary>True when some surface changed.</summary>
    public bool Paint(Vector3 worldPoint)
    {
        var changed = false;
        var strength = float.IsPositiveInfinity(Flow) ? 1 : Flow * Host.Clock.DeltaTime;
        var targets = Host.Singleton<PaintTargets>().Items;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t.Node.Get<MeshRenderer>() is { } r && !Touches(r.WorldBounds, worldPoint)) continue;
            changed |= t.PaintSphere(worldPoint, Radius, strength);
        }
        return changed;
    }

    private bool Touches(Bounds b, Vector3 p)
    {
        var nearest = Vector3.Clamp(p, b.Min, b.Max);
        return Vector3.DistanceSquared(nearest, p) <= Radius * Radius;
    }
}
