using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Stage.Fields;

/// <summary>
/// The ground's one mesh: a thick slab with the shaft cut through it and its front cut open,
/// the props scattered round the shaft, the landmarks, and the hills on the horizon.
/// </summary>
public abstract partial class Field
{
    public const float Hole = PlateMeshes.Outer + 0.05f, Reach = 30f, Thick = 1.2f;

    // How far past the sides the ground reaches round the front; the rest, facing the camera, is open.
    private const float Cut = MathF.PI / 4;

    private const int PropSlots = 70, Hills = 7;

    /// <summary>The ground, round at its rim or, with <paramref name="square"/>, pushed out to a square.</summary>
    public MeshBuilder BuildGround(bool square)
    {
        var b = new MeshBuilder();
        b.Append(Slab(square));
        Scatter(b);
        Landmarks(b);
        for (var i = 0; i < Hills; i++)
        {
            var a = MathF.PI * (0.15f + 0.7f * i / (Hills - 1));
            b.Append(Hill(i), Matrix4x4.CreateTranslation(MathF.Cos(a) * 36, -1.5f, MathF.Sin(a) * 36));
        }
        return b;
    }

    private MeshBuilder Slab(bool square)
    {
        // A lathe from the shaft's edge out to the horizon, its rim bevelled. Counter-clockwise:
        // bottom out to the rim, up, back in along the top, down the shaft's edge.
        var profile = new List<Vector2> { new(Hole, -Thick), new(Reach + 0.3f, -Thick), new(Reach + 0.3f, -0.3f) };
        for (var i = 12; i >= 1; i--) profile.Add(new Vector2(Hole + 0.12f + (Reach - Hole) * i / 12f, 0));
        profile.Add(new Vector2(Hole + 0.12f, 0));
        profile.Add(new Vector2(Hole, -0.1f));
        // The front is cut away, a wedge open to the camera, so that the dig stays in sight as it goes down.
        var slab = Sector.Build([.. profile], -Cut, MathF.PI + Cut, 60);
        if (square) slab.Displace(SquareOut);
        slab.Displace(q => new Vector3(0, q.Y > -0.05f && new Vector2(q.X, q.Z).Length() > Hole + 0.5f ? Relief(q) : 0, 0));
        slab.RecalculateNormals(50);
        return slab.PaintBy((q, n, _) =>
        {
            var patch = Noise.Fractal3(new Vector3(q.X, 0, q.Z) * 0.35f, 8);
            // The far rim keeps the top's colour, so the ground fades into the haze instead of ending in a band of soil.
            var far = new Vector2(q.X, q.Z).Length() > Reach - 1;
            return n.Y > 0.5f || far ? Top(q, patch) : Color.Lerp(Colors.Soil, Colors.Soil * 0.75f, Noise.Value3(q * 2, 9));
        });
    }

    // Pushes the round rim out to a square, keeping the shaft round.
    private static Vector3 SquareOut(Vector3 q)
    {
        var flat = new Vector2(q.X, q.Z);
        var d = flat.Length();
        if (d < Reach * 0.9f) return Vector3.Zero;
        var k = 1 / MathF.Max(MathF.Abs(flat.X), MathF.Abs(flat.Y)) * d;
        return new Vector3(q.X * (k - 1), 0, q.Z * (k - 1));
    }

    private void Scatter(MeshBuilder b)
    {
        for (var i = 0; i < PropSlots; i++)
        {
            var a = Noise.Hash(i, 1, 0, 77) * MathF.Tau;
            var d = Hole + 1.2f + MathF.Pow(Noise.Hash(i, 2, 0, 77), 1.4f) * (Reach * 0.7f - Hole);
            var at = new Vector3(MathF.Cos(a) * d, 0, MathF.Sin(a) * d);
            // Keep the view down the shaft and the space in front of the camera clear.
            if (at.Z < 0 && MathF.Abs(at.X) < -at.Z + 2) continue;
            if (Prop(i, at) is not { } prop) continue;
            var size = 0.7f + Noise.Hash(i, 3, 0, 77) * 0.6f;
            b.Append(prop, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(at with { Y = Relief(at) }));
        }
    }
}
