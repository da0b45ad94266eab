using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Physics;

/// <summary>
/// The triangles of a mesh. Rays hit the surface exactly; for overlaps the mesh counts as its
/// bounding box.
/// </summary>
public sealed class MeshCollider(Mesh mesh) : Collider
{
    public Mesh Mesh { get; set; } = mesh;

    internal override WorldShape Shape
    {
        get
        {
            var b = Mesh.Bounds;
            return WorldShape.Box(Transform.TransformPoint(b.Center + Center), Vector3.Abs(b.Extents * Transform.LossyScale), Transform.Rotation);
        }
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toLocal = Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var far = Vector3.Transform(ray.Origin + Vector3.Normalize(ray.Direction), toLocal) - Center;
        var dir = far - origin;
        // Distances are found in the mesh's own space; scale them back by how long a world unit is there.
        var unit = dir.Length();
        if (unit < 1e-12f) return false;
        dir /= unit;
        var b = Mesh.Bounds;
        if (!b.Contains(origin) && !Geometry.RayBox(origin, dir, b.Min, b.Max, out _, out _)) return false;
        var p = Mesh.Positions;
        var idx = Mesh.Indices;
        var best = float.MaxValue;
        var bestTri = -1;
        float bu = 0, bv = 0;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            if (Geometry.RayTriangle(origin, dir, p[idx[i]], p[idx[i + 1]], p[idx[i + 2]], out var t, out var u, out var v) && t < best)
            {
                (best, bestTri, bu, bv) = (t, i / 3, u, v);
            }
        }
        if (bestTri < 0 || best / unit > maxDistance) return false;
        int i0 = idx[bestTri * 3], i1 = idx[bestTri * 3 + 1], i2 = idx[bestTri * 3 + 2];
        var w = 1 - bu - bv;
        // The vertex normals face out whatever way the triangles wind.
        var n = Mesh.Normals;
        var localNormal = n.Length == p.Length ? n[i0] * w + n[i1] * bu + n[i2] * bv : Vector3.Cross(p[i1] - p[i0], p[i2] - p[i0]);
        var worldNormal = Vector3.Normalize(Transform.TransformDirection(localNormal / Vector3.Abs(Transform.LossyScale)));
        var point = Transform.TransformPoint(origin + dir * best + Center);
        hit = new RaycastHit(this, point, worldNormal, best / unit);
        return true;
    }
}
