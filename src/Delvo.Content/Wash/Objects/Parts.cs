using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Wash.Objects;

/// <summary>
/// The palette and the shapes the wash objects share. Every object stands on y = 0, centred on
/// the turntable's axis, faces -z, and is about 1.2 to 1.6 units tall, so that one camera and one
/// hose serve them all.
/// </summary>
internal static class Parts
{
    public static readonly Color Gold = Color.Hex("#FFC531"), GoldDark = Color.Hex("#E0912A"), Ruby = Color.Hex("#FF4D6D"), Sapphire = Color.Hex("#2FA8FF"), Emerald = Color.Hex("#37C871");
    public static readonly Color Bone = Color.Hex("#F4EBD0"), Steel = Color.Hex("#B8C6D8"), SteelDark = Color.Hex("#6F7F96"), Red = Color.Hex("#E8433F"), Cream = Color.Hex("#FFF3DC");
    public static readonly Color Ink = Color.Hex("#23284A"), White = Color.Hex("#FAFCFF"), Wood = Color.Hex("#C7773A"), WoodDark = Color.Hex("#8E4F27"), Glass = Color.Hex("#BFEFFF");

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 Sized(float sx, float sy, float sz, float x, float y, float z) => Matrix4x4.CreateScale(sx, sy, sz) * At(x, y, z);

    /// <summary>Turns a shape built about y to lie about z, facing the viewer.</summary>
    public static Matrix4x4 FacingFront(float x, float y, float z) => Matrix4x4.CreateRotationX(-MathF.PI / 2) * At(x, y, z);

    public static MeshBuilder Lathe(Color c, int segments, params Vector2[] profile) => MeshKit.Lathe(profile, segments).Paint(c);

    public static MeshBuilder Ball(Color c, float radius, int segments = 14) => MeshKit.Sphere(radius, segments, Math.Max(6, segments * 2 / 3)).Paint(c);

    /// <summary>A rounded box; small ones get fewer rounding steps, which cannot be seen at their size and keep the texture small.</summary>
    public static MeshBuilder Box(Color c, float x, float y, float z, float round)
    {
        var size = MathF.Max(x, MathF.Max(y, z));
        return MeshKit.RoundedBox(new Vector3(x, y, z), round, size < 0.18f ? 1 : size < 0.5f ? 2 : 3).Paint(c);
    }

    /// <summary>A ring lying in the xz plane: <paramref name="radius"/> to the middle of a tube <paramref name="tube"/> thick.</summary>
    public static MeshBuilder Torus(Color c, float radius, float tube, int segments = 28, int sides = 10)
    {
        var b = new MeshBuilder();
        for (var i = 0; i <= segments; i++)
        {
            var u = MathF.Tau * i / segments;
            for (var j = 0; j <= sides; j++)
            {
                var v = MathF.Tau * j / sides;
                var n = new Vector3(MathF.Cos(v) * MathF.Cos(u), MathF.Sin(v), MathF.Cos(v) * MathF.Sin(u));
                b.AddVertex(new Vector3(MathF.Cos(u) * radius, 0, MathF.Sin(u) * radius) + n * tube, n, new Vector2(i / (float)segments, j / (float)sides));
            }
        }
        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                var a = i * (sides + 1) + j;
                b.AddQuad(a, a + 1, a + sides + 2, a + sides + 1);
            }
        }
        return b.Paint(c);
    }

    /// <summary>A tube swept through points, each with its own radius, with rounded ends.</summary>
    public static MeshBuilder Tube(Color c, int sides, params (Vector3 P, float R)[] path)
    {
        var b = new MeshBuilder();
        var normal = Vector3.Zero;
        for (var i = 0; i < path.Length; i++)
        {
            var tangent = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)].P - path[Math.Max(i - 1, 0)].P);
            // Each ring's frame is the last one's, straightened against the new tangent, so the tube never twists.
            normal = i == 0 ? Vector3.Cross(tangent, MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX) : normal - tangent * Vector3.Dot(normal, tangent);
            normal = Vector3.Normalize(normal);
            var binormal = Vector3.Cross(tangent, normal);
            for (var s = 0; s <= sides; s++)
            {
                var a = MathF.Tau * s / sides;
                var dir = normal * MathF.Cos(a) + binormal * MathF.Sin(a);
                b.AddVertex(path[i].P + dir * path[i].R, dir, new Vector2(s / (float)sides, i / (float)(path.Length - 1)));
            }
        }
        for (var i = 0; i < path.Length - 1; i++)
        {
            for (var s = 0; s < sides; s++)
            {
                int a = i * (sides + 1) + s, d = a + sides + 1;
                b.AddQuad(a, a + 1, d + 1, d);
            }
        }
        foreach (var end in new[] { path[0], path[^1] })
        {
            if (end.R > 0.005f) b.Append(MeshKit.Sphere(end.R, sides, Math.Max(4, sides / 2)), At(end.P.X, end.P.Y, end.P.Z));
        }
        return b.Paint(c);
    }

    /// <summary>A cylinder or cone from one point to another, flat-capped.</summary>
    public static MeshBuilder Rod(Color c, Vector3 from, Vector3 to, float r0, float r1, int segments = 12) =>
        MeshKit.Cylinder(r0, r1, 1, segments).Paint(c).Transform(Along(from, to));

    /// <summary>Maps the unit stretch of y from 0 to 1 onto the line from one point to another.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var len = d.Length();
        var dir = d / len;
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var q = axis.LengthSquared() < 1e-10f
            ? (dir.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dir.Y, -1, 1)));
        return Matrix4x4.CreateScale(1, len, 1) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(from);
    }

    /// <summary>Points on an arc in the xy plane, from one angle to another (radians, 0 along +x).</summary>
    public static IEnumerable<Vector3> Arc(Vector3 centre, float radius, float from, float to, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            yield return centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
        }
    }

    /// <summary>A plain base, rounded, for an object that would not stand by itself.</summary>
    public static MeshBuilder Plinth(Color top, Color side, float radius, float height) =>
        Lathe(side, 32, new(0.001f, 0), new(radius, 0), new(radius + 0.02f, height * 0.5f), new(radius, height), new(0.001f, height))
            .PaintBy((p, n, c) => n.Y > 0.8f ? top : c);

    /// <summary>The angle round the y axis, 0 to 1, for painting stripes and patterns.</summary>
    public static float Turn(Vector3 p) => (MathF.Atan2(p.Z, p.X) / MathF.Tau + 1) % 1;
}
