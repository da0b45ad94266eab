using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>The space a view-projection sees, as six inward planes, for keeping out what lies outside it.</summary>
public sealed class ClipVolume
{
    private readonly Vector4[] _planes = new Vector4[6];

    /// <summary>Takes the planes of a row-vector view-projection (Gribb and Hartmann).</summary>
    public void Set(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = c4 + c1;
        _planes[1] = c4 - c1;
        _planes[2] = c4 + c2;
        _planes[3] = c4 - c2;
        _planes[4] = c4 + c3;
        _planes[5] = c4 - c3;
        for (var i = 0; i < 6; i++)
        {
            var l = new Vector3(_planes[i].X, _planes[i].Y, _planes[i].Z).Length();
            if (l > 0) _planes[i] /= l;
        }
    }

    /// <summary>Whether a world box is at least partly inside.</summary>
    public bool Intersects(Bounds box)
    {
        var c = box.Center;
        var e = box.Extents;
        foreach (var p in _planes)
        {
            var reach = MathF.Abs(p.X) * e.X + MathF.Abs(p.Y) * e.Y + MathF.Abs(p.Z) * e.Z;
            if (p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W < -reach) return false;
        }
        return true;
    }
}
