/*
 * Shapes four relics of the sands as meshes, with Kinds as the table that hands out their builder
 * methods. Each one begins with a large body, adds smaller parts that overlap it so that no joint
 * shows, and returns the finished builder. Stripes and sand are chosen by height alone or by
 * height and angle, which ties those colours to the coordinates at the moment of painting. Paired
 * features come from a loop over side, -1 and 1, which mirrors them in X.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Wash.Objects.Parts;

namespace Delvo.Content.Wash.Objects;

/// <summary>The wash objects of the desert: bone, sand and tomb gold.</summary>
internal static class Desert
{
    public static readonly WashObjectKind[] Kinds =
    [
        new("DinoSkull", "dino_skull_01", DinoSkull),
        new("Hourglass", "hourglass_01", Hourglass),
        new("OilLamp", "oil_lamp_01", OilLamp, Bump.Hammered),
        new("PharaohMask", "pharaoh_mask_01", PharaohMask),
    ];

    /// <summary>
    /// Positions here are those before the final scaling and drop. The jaw's underside is at 0.18 -
    /// 0.07 = 0.11, becomes 0.1265 when scaled by 1.15, and lands 0.0015 above the floor after the
    /// drop of 0.125. The drop follows the scaling, so it isn't scaled itself.
    /// </summary>
    public static MeshBuilder DinoSkull()
    {
        var b = MeshKit.Sphere(0.42f, 20, 14).Paint(Bone).Transform(Sized(1, 0.82f, 1.1f, 0, 0.62f, 0.1f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.5f, 0.3f, 0.62f), 0.14f).Paint(Bone), At(0, 0.42f, -0.42f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.44f, 0.14f, 0.56f), 0.06f).Paint(Color.Hex("#E6D9B4")), At(0, 0.18f, -0.3f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Sphere(0.12f, 12, 8).Paint(Color.Hex("#3A2F4A")), At(side * 0.22f, 0.74f, -0.2f));
            b.Append(MeshKit.Cylinder(0.09f, 0.01f, 0.42f, 10).Paint(Cream), Matrix4x4.CreateRotationX(-0.6f) * At(side * 0.2f, 1.0f, 0.1f));
            // Half a turn about X points the narrow end down. The rows run back from Z = -0.62 in
            // steps of 0.13.
            for (var t = 0; t < 3; t++) b.Append(MeshKit.Cylinder(0.035f, 0.005f, 0.12f, 6).Paint(Cream), Matrix4x4.CreateRotationX(MathF.PI) * At(side * 0.17f, 0.3f, -0.62f + t * 0.13f));
        }
        b.Append(MeshKit.Cylinder(0.08f, 0.01f, 0.3f, 10).Paint(Cream), Matrix4x4.CreateRotationX(-0.3f) * At(0, 0.62f, -0.62f));
        // Down onto the floor: the jaw is its lowest part.
        return b.Transform(Matrix4x4.CreateScale(1.15f) * At(0, -0.125f, 0));
    }

    public static MeshBuilder Hourglass()
    {
        var sand = Color.Hex("#FFB347");
        // Two glass bulbs meeting at a narrow waist; the lower one is filled with sand, the upper holds the last of it.
        var b = Lathe(Glass, 28, new(0.08f, 0.14f), new(0.34f, 0.26f), new(0.38f, 0.42f), new(0.2f, 0.62f), new(0.05f, 0.72f), new(0.2f, 0.82f), new(0.38f, 1.02f), new(0.34f, 1.18f), new(0.08f, 1.3f))
            .PaintBy((p, n, c) => p.Y < 0.5f + 0.05f * MathF.Sin(Turn(p) * MathF.Tau * 3) || (p.Y > 0.74f && p.Y < 0.86f) ? sand : c);
        // The caps are 0.14 thick, so the lower one ends at 0.14 and the upper one starts at 1.3,
        // exactly where the glass begins and ends. They also cover its open ends.
        foreach (var y in new[] { 0f, 1.3f })
        {
            b.Append(Lathe(Wood, 32, new(0.001f, 0), new(0.5f, 0), new(0.54f, 0.07f), new(0.5f, 0.14f), new(0.001f, 0.14f)), At(0, y, 0));
            b.Append(Torus(Gold, 0.46f, 0.03f), At(0, y + 0.07f, 0));
        }
        for (var i = 0; i < 3; i++)
        {
            // The first post stands at the back, on positive Z, and the other two to the left and
            // right of the front, which leaves a clear view of the glass.
            var a = i * MathF.Tau / 3 + MathF.PI / 2;
            var (x, z) = (MathF.Cos(a) * 0.44f, MathF.Sin(a) * 0.44f);
            b.Append(Tube(WoodDark, 10, (new(x, 0.14f, z), 0.05f), (new(x * 1.05f, 0.72f, z * 1.05f), 0.065f), (new(x, 1.3f, z), 0.05f)));
        }
        b.Append(Ball(Gold, 0.08f), At(0, 1.48f, 0));
        return b;
    }

    public static MeshBuilder OilLamp()
    {
        // A wishing lamp: a squat body drawn out into a long spout on the right, a loop handle on the left.
        var b = Ball(Gold, 0.42f, 24).Transform(Sized(1.15f, 0.62f, 0.9f, 0, 0.42f, 0));
        b.Append(Lathe(GoldDark, 24, new(0.001f, 0), new(0.24f, 0), new(0.26f, 0.06f), new(0.16f, 0.12f), new(0.14f, 0.18f)));
        // The spout starts well inside the body, whose half width is about 0.48, so its open end
        // is hidden; it narrows from 0.17 to 0.05.
        b.Append(Tube(Gold, 14, (new(0.3f, 0.42f, 0), 0.17f), (new(0.62f, 0.48f, 0), 0.1f), (new(0.84f, 0.62f, 0), 0.06f), (new(0.96f, 0.74f, 0), 0.05f)));
        b.Append(Torus(GoldDark, 0.13f, 0.035f, 20, 8), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0.98f, 0.76f, 0));
        // A quarter turn about X stands the ring up facing the viewer. Its inner side reaches into
        // the body, which makes the visible part a handle.
        b.Append(Torus(Gold, 0.2f, 0.05f, 24, 8), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(-0.58f, 0.5f, 0));
        b.Append(Lathe(Gold, 24, new(0.26f, 0.64f), new(0.22f, 0.74f), new(0.1f, 0.84f), new(0.001f, 0.86f)));
        b.Append(Ball(Ruby, 0.07f), At(0, 0.92f, 0));
        b.Append(Ball(Sapphire, 0.08f).Transform(Matrix4x4.CreateScale(1, 1, 0.5f)), At(0, 0.44f, -0.37f));
        b.Append(Torus(Color.Hex("#B8601E"), 0.26f, 0.025f, 24, 6), At(0, 0.64f, 0));
        return b.Transform(Matrix4x4.CreateScale(0.88f) * At(-0.06f, 0, 0));
    }

    public static MeshBuilder PharaohMask()
    {
        var blue = Color.Hex("#2F5BD8");
        // The striped headcloth, broad at the shoulders and flattened front to back, behind a golden face with a braided beard.
        var profile = new List<Vector2>();
        for (var i = 0; i <= 24; i++)
        {
            var y = 0.12f + 1.26f * i / 24f;
            var t = (y - 0.12f) / 1.26f;
            // The fourth power hardly matters until near the top, keeping the shoulders broad: the
            // radius is 0.62 at t = 0, about 0.49 at 0.5 and 0 at 1, where Max holds it at 0.001.
            profile.Add(new Vector2(MathF.Max(0.001f, 0.62f - 0.22f * t - 0.4f * t * t * t * t), y));
        }
        // A stripe is 1/19 high, about 0.0526, and the rings of the profile are 0.0525 apart, so
        // gold and blue change nearly ring by ring. The 19 and the 24 steps above depend on each
        // other. Flattening Z first doesn't disturb the stripes, which read only Y.
        var cloth = Lathe(Gold, 36, [.. profile]).Transform(Matrix4x4.CreateScale(1, 1, 0.55f)).PaintBy((p, n, c) => (int)((p.Y - 0.12f) * 19) % 2 == 0 ? Gold : blue);
        var b = cloth;
        b.Append(Ball(Gold, 0.3f, 22), Sized(0.95f, 1.2f, 0.55f, 0, 0.86f, -0.28f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(Ball(White, 0.075f).Transform(Matrix4x4.CreateScale(1.4f, 0.8f, 0.6f)), At(side * 0.12f, 0.98f, -0.43f));
            b.Append(Ball(Ink, 0.045f), At(side * 0.12f, 0.98f, -0.47f));
            b.Append(Box(blue, 0.2f, 0.035f, 0.04f, 0.015f), Matrix4x4.CreateRotationZ(side * -0.15f) * At(side * 0.13f, 1.07f, -0.44f));
        }
        b.Append(Box(GoldDark, 0.08f, 0.16f, 0.08f, 0.035f), At(0, 0.86f, -0.45f));
        b.Append(Box(Red, 0.16f, 0.04f, 0.05f, 0.02f), At(0, 0.72f, -0.43f));
        // Bands are 1/30 high and counted from the floor: at Y = 0.41 the number is 12, which
        // gives blue, and at 0.45 it is 13, which stays gold.
        b.Append(Tube(Gold, 10, (new(0, 0.56f, -0.4f), 0.07f), (new(0, 0.38f, -0.44f), 0.06f), (new(0, 0.26f, -0.4f), 0.05f)).PaintBy((p, n, c) => (int)(p.Y * 30) % 2 == 0 ? blue : c));
        b.Append(Tube(Gold, 10, (new(0, 1.18f, -0.4f), 0.04f), (new(0, 1.3f, -0.42f), 0.05f), (new(0, 1.38f, -0.34f), 0.035f)));
        b.Append(Box(Color.Hex("#E8B86B"), 1.36f, 0.12f, 0.76f, 0.05f), At(0, 0.06f, 0));
        return b;
    }
}
