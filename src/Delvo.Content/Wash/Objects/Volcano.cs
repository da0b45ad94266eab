/*
 * Builds the volcano stage's washable models from simple solids and lists them for WashObjectKinds
 * to gather. Each build method works on a fresh MeshBuilder, paints parts while they are still in
 * their own coordinates, and appends them with a matrix that sets them in place. The methods run
 * when WashObjectLook first needs a kind, not when the list is made. Fronts face -z, because the
 * washable template turns each object half round towards the view.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Wash.Objects.Parts;

namespace Delvo.Content.Wash.Objects;

/// <summary>The wash objects of the volcano: fire-born and forged.</summary>
internal static class Volcano
{
    /// <summary>
    /// A name is also the key under which WashObjectLook keeps a finished look, so two kinds with
    /// one name would share a look. The cauldron's relief gives it a normal map called
    /// IronCauldronPitted.
    /// </summary>
    public static readonly WashObjectKind[] Kinds =
    [
        new("DragonEgg", "dragon_egg_01", DragonEgg),
        new("ObsidianAxe", "obsidian_axe_01", ObsidianAxe),
        new("LavaLamp", "lava_lamp_01", LavaLamp),
        new("IronCauldron", "iron_cauldron_01", IronCauldron, Bump.Pitted),
    ];

    public static MeshBuilder DragonEgg()
    {
        var scale = Color.Hex("#FF5A2E");
        var dark = Color.Hex("#B8281A");
        // Overlapping scales in rows round the egg, a darker crescent under each; it sits in a claw
        // of gold. The egg has rings close together so that each scale gets its own vertices.
        var profile = new List<Vector2>();
        for (var i = 0; i <= 28; i++)
        {
            var t = i / 28f;
            var y = 0.12f + 1.12f * t;
            // At t = 0.5 this gives radius 0.44 * 1 * 0.875 = 0.385 at y = 0.68. Rounding can take
            // the sine of pi just below zero, where the root would be NaN, hence the inner clamp.
            profile.Add(new Vector2(MathF.Max(0.001f, 0.44f * MathF.Sqrt(MathF.Max(0, MathF.Sin(t * MathF.PI))) * (1 - 0.25f * t)), y));
        }
        var b = Lathe(scale, 60, [.. profile])
            .PaintBy((p, n, c) =>
            {
                // Odd rows shift by half a scale. The dark limit climbs from 0.2 in a scale's
                // middle to 0.55 at its sides, which bends the crescent. At p.Y = 0.5 the row is
                // 2.66: an even one, 0.66 of the way up, so past the limit and 0.26 of the way to
                // gold.
                var row = (p.Y - 0.12f) * 7;
                var offset = (int)row % 2 * 0.5f;
                var across = Turn(p) * 10 + offset;
                var inRow = row % 1;
                var inScale = MathF.Abs(across % 1 - 0.5f);
                return inRow < 0.2f + inScale * 0.7f ? dark : Color.Lerp(scale, Gold, MathF.Max(0, inRow - 0.4f));
            });
        b.Append(Lathe(Color.Hex("#4A3F55"), 28, new(0.001f, 0), new(0.4f, 0), new(0.42f, 0.08f), new(0.3f, 0.18f), new(0.001f, 0.18f)));
        for (var i = 0; i < 3; i++)
        {
            // At y = 0.54 the egg's radius is about 0.38, so a claw tip at 0.4 with radius 0.025
            // just meets the shell; a new profile needs new claws.
            var a = i * MathF.Tau / 3 - MathF.PI / 2;
            var (x, z) = (MathF.Cos(a), MathF.Sin(a));
            b.Append(Tube(Gold, 10, (new(x * 0.34f, 0.1f, z * 0.34f), 0.07f), (new(x * 0.46f, 0.36f, z * 0.46f), 0.055f), (new(x * 0.4f, 0.54f, z * 0.4f), 0.025f)));
        }
        return b.Transform(Matrix4x4.CreateScale(1.1f));
    }

    /// <summary>
    /// The finished axe is scaled first and shifted after, so the blade's far edge ends at 0.65 *
    /// 1.1 - 0.12 = 0.595 and the spike's point at -0.494.
    /// </summary>
    public static MeshBuilder ObsidianAxe()
    {
        var glassy = Color.Hex("#5A3D9E");
        var edge = Color.Hex("#B79CFF");
        // A broad crescent blade on one side and a spike on the other, driven into a block of cooled lava.
        var blade = MeshKit.Extrude([new(0.04f, -0.17f), new(0.3f, -0.26f), new(0.5f, -0.44f), new(0.6f, -0.3f), new(0.65f, 0f), new(0.6f, 0.3f), new(0.5f, 0.44f), new(0.3f, 0.26f), new(0.04f, 0.17f)], 0.12f, 0.05f)
            .PaintBy((p, n, c) => p.X > 0.52f ? edge : glassy);
        var b = new MeshBuilder();
        b.Append(blade, At(0, 1.14f, 0));
        b.Append(MeshKit.Extrude([new(-0.04f, -0.12f), new(-0.34f, 0f), new(-0.04f, 0.12f)], 0.1f, 0.04f).Paint(glassy), At(0, 1.14f, 0));
        b.Append(Rod(Wood, new(0, 0.2f, 0), new(0, 1.5f, 0), 0.07f, 0.065f));
        b.Append(Ball(Ruby, 0.09f), At(0, 1.56f, 0));
        foreach (var y in new[] { 0.88f, 0.98f, 1.26f, 1.36f }) b.Append(Torus(Gold, 0.08f, 0.025f, 16, 6), At(0, y, 0));
        b.Append(Box(Color.Hex("#3B3148"), 0.78f, 0.3f, 0.56f, 0.12f).DisplaceByNoise(0.03f, 6, 2).PaintBy((p, n, c) => Noise.Value3(p * 9, 4) > 0.72f ? Color.Hex("#FF7A1A") : c), At(0, 0.17f, 0));
        // The blade's weight over the turntable's middle.
        return b.Transform(Matrix4x4.CreateScale(1.1f, 1, 1.1f) * At(-0.12f, 0, 0));
    }

    /// <summary>
    /// Liquid, base and cap are separate lathes that meet at shared rims, radius 0.4 at y = 0.46
    /// and 0.19 at 1.42. The liquid's profile has no ends of its own, so moving one rim alone opens
    /// a gap.
    /// </summary>
    public static MeshBuilder LavaLamp()
    {
        var wax = Color.Hex("#FFD23F");
        var liquid = Color.Hex("#FF3E8A");
        // Blobs of wax rise through the coloured liquid inside a tapered glass between two cones of chrome.
        var b = Lathe(liquid, 32, new(0.4f, 0.46f), new(0.35f, 0.9f), new(0.24f, 1.3f), new(0.19f, 1.42f))
            .PaintBy((p, n, c) => Noise.Fractal3(new Vector3(p.X * 4, p.Y * 3, p.Z * 4), 8, 2) > 0.58f || p.Y < 0.54f ? wax : c);
        b.Append(Lathe(Color.Hex("#7A5CFF"), 32, new(0.001f, 0), new(0.44f, 0), new(0.46f, 0.04f), new(0.28f, 0.3f), new(0.4f, 0.46f), new(0.001f, 0.46f)));
        b.Append(Torus(Gold, 0.4f, 0.035f, 32, 8), At(0, 0.46f, 0));
        b.Append(Lathe(Color.Hex("#7A5CFF"), 28, new(0.19f, 1.42f), new(0.22f, 1.44f), new(0.13f, 1.62f), new(0.001f, 1.63f)));
        return b;
    }

    /// <summary>
    /// The profile climbs the outside, turns over the lip at y = 1.0 and returns to the axis at
    /// 0.94 as the flat top of the brew. The radius limit of 0.41 keeps the green off the lip,
    /// which lies at 0.46.
    /// </summary>
    public static MeshBuilder IronCauldron()
    {
        var iron = Color.Hex("#485A86");
        var brew = Color.Hex("#7CFF4F");
        // A pot-bellied cauldron on three stubby legs, its green brew bubbling over the rim.
        var b = Lathe(iron, 32, new(0.001f, 0.14f), new(0.3f, 0.16f), new(0.54f, 0.4f), new(0.58f, 0.62f), new(0.5f, 0.86f), new(0.44f, 0.92f), new(0.5f, 0.96f), new(0.46f, 1.0f), new(0.4f, 0.94f), new(0.001f, 0.94f))
            .PaintBy((p, n, c) => n.Y > 0.8f && p.Y > 0.9f && MathF.Sqrt(p.X * p.X + p.Z * p.Z) < 0.41f ? brew : c);
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3 + MathF.PI / 6;
            b.Append(Box(Color.Hex("#36446A"), 0.14f, 0.24f, 0.14f, 0.05f), At(MathF.Cos(a) * 0.3f, 0.12f, MathF.Sin(a) * 0.3f));
        }
        // The quarter turns carry the ring's axis from y to z and then to x, so the handles face
        // sideways. In the other order the turn about y would do nothing and they would face z.
        foreach (var side in new[] { -1f, 1f }) b.Append(Torus(GoldDark, 0.11f, 0.03f, 18, 8), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationY(MathF.PI / 2) * At(side * 0.6f, 0.78f, 0));
        b.Append(Torus(GoldDark, 0.55f, 0.025f, 36, 6), At(0, 0.5f, 0));
        // Lifting each centre by only 0.3 of its radius keeps the bubbles rooted in the brew at
        // 0.94: the one of radius 0.1 spans 0.89 to 1.09.
        foreach (var (x, z, r) in new[] { (0.1f, -0.1f, 0.1f), (-0.18f, 0.05f, 0.08f), (0.16f, 0.18f, 0.06f), (-0.05f, -0.28f, 0.07f), (0.33f, -0.2f, 0.05f) })
            b.Append(Ball(Color.Hex("#B8FF8A"), r, 12), At(x, 0.96f + r * 0.3f, z));
        b.Append(Tube(brew, 10, (new(0.2f, 0.98f, -0.38f), 0.05f), (new(0.26f, 0.86f, -0.5f), 0.04f), (new(0.28f, 0.72f, -0.56f), 0.03f)));
        return b;
    }
}
