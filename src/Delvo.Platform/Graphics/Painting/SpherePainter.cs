using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Graphics.Painting;

/// <summary>Paints a sphere of <see cref="Radius"/> world units into every enabled <see cref="PaintableTexture"/> it touches.</summary>
public sealed class SpherePainter : Component
{
    public float Radius { get; set; } = 0.1f;

    /// <summary>True when some surface changed.</summary>
    public bool Paint(Vector3 worldPoint)
    {
        var changed = false;
        var targets = Host.Singleton<PaintTargets>().Items;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t.Node.Get<MeshRenderer>() is { } r && !Touches(r.WorldBounds, worldPoint)) continue;
            changed |= t.PaintSphere(worldPoint, Radius);
        }
        return changed;
    }

    private bool Touches(Bounds b, Vector3 p)
    {
        var nearest = Vector3.Clamp(p, b.Min, b.Max);
        return Vector3.DistanceSquared(nearest, p) <= Radius * Radius;
    }
}
