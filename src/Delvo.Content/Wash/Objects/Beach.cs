/*
 * Builds four seaside props as painted meshes and lists them in Kinds, which holds the methods
 * themselves, so no mesh is made until something calls one. A method starts a builder with its
 * main part, appends the others and returns it; the calls share no state that changes. Y is up,
 * and the details meant to be seen face negative Z. Matrices multiply left to right, so the left
 * factor acts on a part first.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Wash.Objects.Parts;

namespace Delvo.Content.Wash.Objects;

/// <summary>The wash objects of the beach: what the sea washes up.</summary>
internal static class Beach
{
    public static readonly WashObjectKind[] Kinds =
    [
        new("Anchor", "anchor_01", Anchor, Bump.Pitted),
        new("Duck", "duck_01", Duck),
        new("GiantSeashell", "giant_seashell_01", GiantSeashell),
        new("MessageBottle", "message_bottle_01", MessageBottle),
    ];

    public static MeshBuilder Anchor()
    {
        var iron = Color.Hex("#4C6FB8");
        var b = MeshKit.Cylinder(0.08f, 0.08f, 1.1f, 14).Paint(iron).Transform(At(0, 0.26f, 0));
        b.Append(MeshKit.Lathe([new(0.16f, -0.05f), new(0.22f, 0), new(0.22f, 0.04f), new(0.16f, 0.09f)], 24).Paint(Gold), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 1.36f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.62f, 0.1f, 0.12f), 0.04f).Paint(iron), At(0, 1.1f, 0));
        for (var i = 0; i <= 8; i++)
        {
            // The angle runs from 1.1π to 1.9π, the bottom of a circle: i = 4 gives the lowest
            // centre, (0, 0.14). Neighbouring centres lie about 0.15 apart, less than a ball's
            // width of 0.2, so the balls merge into one curved arm.
            var a = MathF.PI * (1.1f + 0.8f * i / 8);
            b.Append(MeshKit.Sphere(0.1f, 12, 8).Paint(iron), At(MathF.Cos(a) * 0.48f, 0.62f + MathF.Sin(a) * 0.48f, 0));
        }
        foreach (var side in new[] { -1f, 1f }) b.Append(MeshKit.Cylinder(0.13f, 0.01f, 0.24f, 10).Paint(iron), Matrix4x4.CreateRotationZ(side * 0.9f) * At(side * 0.5f, 0.5f, 0));
        return b;
    }

    public static MeshBuilder Duck()
    {
        var yellow = Color.Hex("#FFD23F");
        var b = MeshKit.Sphere(0.48f, 22, 14).Paint(yellow).Transform(Sized(1, 0.8f, 1.2f, 0, 0.4f, 0.05f));
        b.Append(MeshKit.Sphere(0.3f, 20, 12).Paint(yellow), At(0, 0.98f, -0.22f));
        b.Append(MeshKit.Sphere(0.13f, 14, 8).Paint(Color.Hex("#FF8A3D")).Transform(Matrix4x4.CreateScale(1.3f, 0.5f, 1.2f)), At(0, 0.92f, -0.52f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Sphere(0.055f, 10, 6).Paint(Color.Hex("#23284A")), At(side * 0.14f, 1.06f, -0.46f));
            b.Append(MeshKit.Sphere(0.22f, 14, 8).Paint(Color.Hex("#F5BE2E")).Transform(Matrix4x4.CreateScale(0.45f, 0.8f, 1.3f)), At(side * 0.44f, 0.48f, 0.1f));
        }
        b.Append(MeshKit.Sphere(0.14f, 12, 8).Paint(yellow), Matrix4x4.CreateScale(1, 0.8f, 1.3f) * At(0, 0.62f, 0.6f));
        return b;
    }

    public static MeshBuilder GiantSeashell()
    {
        var coral = Color.Hex("#FF8A7A");
        var light = Color.Hex("#FFD3B5");
        // A scallop stood up on its hinge: a flattened dome squeezed to a point below, with ribs fanning out.
        var hinge = new Vector3(0, -0.55f, 0);
        var shell = MeshKit.Sphere(0.6f, 36, 24).Displace(p =>
        {
            var q = p;
            // Below the middle the width shrinks with depth: the factor is 0.6 at Y = -0.3 and 0.2
            // at the very bottom, -0.6.
            if (q.Y < 0) q.X *= 1 + q.Y / 0.75f;
            var fan = MathF.Atan2(q.X - hinge.X, q.Y - hinge.Y);
            var rib = MathF.Pow(MathF.Abs(MathF.Cos(fan * 6.5f)), 0.6f) * 0.06f;
            var bulge = MathF.Max(0, 1 - (q.X * q.X + q.Y * q.Y) / 0.36f);
            // Ribs push both faces outwards, by up to 0.078 at the centre, where bulge is 1, and
            // 0.018 at the outline, where it is 0. Sign gives 0 at Z = 0, so the seam between the
            // faces stays closed.
            var z = q.Z * 0.38f + MathF.Sign(q.Z) * rib * (0.3f + bulge);
            return new Vector3(q.X, q.Y, z) - p;
        }).RecalculateNormals(80).PaintBy((p, n, c) =>
        {
            var fan = MathF.Atan2(p.X - hinge.X, p.Y - hinge.Y);
            var d = Vector3.Distance(p, hinge);
            // Thirteen is twice the 6.5 that shapes the ribs, so full colour falls on the ridges
            // and the darker 0.9 in the grooves. Change the two together.
            return Color.Lerp(light, coral, Math.Clamp(d / 1.1f, 0, 1)) * (MathF.Cos(fan * 13) > 0.3f ? 1f : 0.9f);
        });
        // Painting comes before this move because it measures from hinge in the shell's own
        // coordinates. The lowest point, -0.6, ends at 0.24, the top of the base.
        var b = shell.Transform(At(0, 0.84f, 0));
        foreach (var side in new[] { -1f, 1f }) b.Append(Box(coral, 0.2f, 0.16f, 0.12f, 0.05f), Matrix4x4.CreateRotationZ(side * 0.3f) * At(side * 0.13f, 0.32f, 0));
        b.Append(Lathe(Color.Hex("#FFE2A8"), 32, new(0.001f, 0), new(0.56f, 0), new(0.5f, 0.12f), new(0.3f, 0.22f), new(0.001f, 0.24f)).PaintBy((p, n, c) => Noise.Value3(p * 18, 3) > 0.8f ? Color.Hex("#F2C97E") : c));
        b.Append(Ball(White, 0.11f, 16), At(0.3f, 0.26f, -0.3f));
        b.Append(Ball(Color.Hex("#FF6FA8"), 0.07f, 12), Sized(1, 0.5f, 1, -0.34f, 0.18f, -0.28f));
        return b;
    }

    public static MeshBuilder MessageBottle()
    {
        var glass = Color.Hex("#3FD6B4");
        var scroll = Color.Hex("#FFF0C8");
        // A message shows through the glass: a rolled paper tied with a red ribbon. The belly has
        // rings close together so that the paper's edges stay sharp.
        var profile = new List<Vector2> { new(0.001f, 0), new(0.34f, 0), new(0.38f, 0.06f) };
        for (var i = 0; i <= 16; i++) profile.Add(new Vector2(0.38f, 0.08f + 0.66f * i / 16f));
        profile.AddRange([new(0.3f, 0.9f), new(0.13f, 1.04f), new(0.12f, 1.26f), new(0.15f, 1.3f), new(0.001f, 1.32f)]);
        var b = Lathe(glass, 64, [.. profile])
            .PaintBy((p, n, c) =>
            {
                // Z isn't tested, so the paper shows on front and back alike. The ribbon covers
                // heights from 0.39 to 0.49: 0.45 gives Red, 0.6 gives scroll.
                if (p.Y > 0.16f && p.Y < 0.7f && MathF.Abs(p.X) < 0.2f) return MathF.Abs(p.Y - 0.44f) < 0.05f ? Red : scroll;
                return p.Y < 0.04f ? Color.Hex("#2BB596") : c;
            });
        b.Append(Lathe(Wood, 20, new(0.001f, 1.24f), new(0.11f, 1.24f), new(0.12f, 1.46f), new(0.001f, 1.48f)));
        b.Append(Ball(Red, 0.07f).Transform(Matrix4x4.CreateScale(1, 1, 0.4f)), At(0, 1.1f, -0.13f));
        b.Append(Torus(White, 0.38f, 0.025f, 32, 6), At(0, 0.78f, 0));
        b.Append(Ball(Color.Hex("#FFB347"), 0.09f, 12).Transform(Matrix4x4.CreateScale(1, 0.45f, 1)), At(-0.4f, 0.045f, -0.2f));
        return b;
    }
}
