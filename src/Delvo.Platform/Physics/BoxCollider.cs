using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Physics;

/// <summary>A box of <see cref="Size"/> about <see cref="Center"/>, turning and scaling with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape Shape =>
        WorldShape.Box(Transform.TransformPoint(Center), Vector3.Abs(Size * Transform.LossyScale) / 2, Transform.Rotation);

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        ray = Normalized(ray);
        var box = Shape;
        var toLocal = Quaternion.Inverse(box.Rotation);
        var origin = Vector3.Transform(ray.Origin - box.Center, toLocal);
        var dir = Vector3.Transform(ray.Direction, toLocal);
        // A ray that starts inside the box does not hit it.
        if (Vector3.Abs(origin) is var o && o.X < box.Half.X && o.Y < box.Half.Y && o.Z < box.Half.Z) return false;
        if (!Geometry.RayBox(origin, dir, -box.Half, box.Half, out var t, out var normal) || t > maxDistance) return false;
        hit = new RaycastHit(this, ray.GetPoint(t), Vector3.Transform(normal, box.Rotation), t);
        return true;
    }
}
