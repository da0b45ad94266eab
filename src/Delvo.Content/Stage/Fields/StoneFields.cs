/*
 * Builds the meshes and ground colours of three dig settings. Each class passes its palette, sky
 * and light to the Field base, then overrides the hooks: Prop turns an index into one small object
 * or nothing, Landmarks appends larger pieces at fixed places to a mesh it is handed, Top colours
 * a point of the ground, and Hill shapes the distance. The private static builders make a new
 * MeshBuilder per call and share only colours. Variety comes from the index, which is passed to
 * the noise functions as a seed.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Stage.Fields.PropKit;

namespace Delvo.Content.Stage.Fields;

/// <summary>Dark volcanic rock with glowing lava pools and a smoking cone under a smoky orange sky.</summary>
public sealed class Volcano() : Field("Field_Volcano", new(Color.Hex("#4A3A3A"), Color.Hex("#6A5048"), Color.Hex("#3A2828"), Color.Hex("#4A3438")),
    new(new SkyGradient(Color.Hex("#5A3E66"), Color.Hex("#FFB080"), Color.Hex("#8A4A40")), Color.Hex("#FFD2A6"), Color.Hex("#C09AB0"), 18, 52))
{
    private static readonly Color Basalt = Color.Hex("#3A3034"), Lava = Color.Hex("#FF7A1F"), LavaHot = Color.Hex("#FFD23F"), Smoke = Color.Hex("#C8B8B8");

    /// <summary>
    /// Of ten indices in a row, 0, 1, 5 and 6 give rocks, 2 and 7 pools, 3 and 8 spires, 4 a vent,
    /// and 9 nothing, because both 4 and 9 reach the last arm but only 4 passes its second test.
    /// </summary>
    protected override MeshBuilder? Prop(int i, Vector3 at) => (i % 5) switch
    {
        0 or 1 => Rock(i, i % 2 == 0 ? Basalt : Color.Hex("#5A4444"), 1f),
        2 => LavaPool(i, 0.6f),
        3 => Spire(i),
        _ => i % 10 == 4 ? Vent(i) : null,
    };

    protected override void Landmarks(MeshBuilder b)
    {
        b.Append(Cone(), On(-4.4f, 8.5f));
        b.Append(LavaPool(1, 1.2f), On(2.6f, 4.6f));
        b.Append(LavaPool(2, 0.8f), On(-1.8f, 4f));
        b.Append(Spire(3), On(4f, 6.5f, 1.6f));
    }

    // Lava glows in the cracks between the plates of cooled rock.
    protected override Color Top(Vector3 q, float patch)
    {
        // Taking the distance from 0.5 picks out the thin lines where the noise crosses its
        // middle, not whole blobs: 0.51 is lava, 0.53 is plain ground. Y is zeroed so that the
        // height of the ground does not shift the pattern.
        var crack = MathF.Abs(Noise.Fractal3(new Vector3(q.X, 0, q.Z) * 0.6f, 31) - 0.5f);
        return crack < 0.02f ? Lava : base.Top(q, patch);
    }

    /// <summary>
    /// Heights cycle through 6, 8 and 10. Only faces that point almost straight up above 3 glow,
    /// which leaves the sides to the mix of hill colour and basalt.
    /// </summary>
    protected override MeshBuilder Hill(int i) =>
        MeshKit.Cylinder(7 + Noise.Hash(i, 5, 0, 3) * 3, 1.2f, 6 + (i % 3) * 2, 10).DisplaceByNoise(0.4f, 0.3f, i).Flatten()
            .PaintBy((q, n, _) => n.Y > 0.9f && q.Y > 3 ? Lava : Color.Lerp(Colors.Hill, Basalt, Noise.Value3(q, i)));

    private static MeshBuilder LavaPool(int i, float r)
    {
        var p = new MeshBuilder();
        // The rim's crest is at 0.12 and its inner lip at 0.08, with radius r. The lava disc below
        // spans 0.05 to 0.11, so it lies between the two, and its radius of 1.02 r overlaps the
        // lip to leave no gap.
        p.Append(MeshKit.Lathe([new(r * 1.35f, 0), new(r * 1.2f, 0.12f), new(r, 0.08f)], 14).DisplaceByNoise(0.05f, 3, i).Paint(Basalt));
        p.Append(MeshKit.Cylinder(r * 1.02f, r * 1.02f, 0.06f, 14).PaintBy((q, _, _) => Color.Lerp(LavaHot, Lava, new Vector2(q.X, q.Z).Length() / r)), Move(0, 0.05f, 0));
        return p;
    }

    private static MeshBuilder Spire(int i) =>
        MeshKit.Cylinder(0.35f, 0.06f, 1.1f, 6).DisplaceByNoise(0.06f, 3, i).Flatten().Paint(Basalt);

    private static MeshBuilder Vent(int i)
    {
        var v = Rock(i, Basalt, 0.5f);
        // Radii of 0.18, 0.24 and 0.30 at steps of 0.35 make neighbouring puffs overlap into one
        // plume. Each is also slightly darker and further to the side than the last.
        for (var k = 0; k < 3; k++) v.Append(MeshKit.Sphere(0.18f + k * 0.06f, 8, 6).Paint(Smoke * (1 - k * 0.05f)), Move(k * 0.08f, 0.4f + k * 0.35f, 0));
        return v;
    }

    // The smoking cone: lava down its crater and puffs rising from its top.
    private static MeshBuilder Cone()
    {
        // Profile points are radius and height. The last one turns inward and down from 3.7 to
        // 3.3, which forms the crater's inner wall.
        var c = MeshKit.Lathe([new(3.2f, 0), new(2.2f, 1.4f), new(1.1f, 3.6f), new(0.8f, 3.7f), new(0.6f, 3.3f)], 18, hardProfile: true).DisplaceByNoise(0.12f, 1, 4);
        // Everything above 3.2 is lava, so the crater wall and the lip glow together. Below that a
        // strip from x = -0.35 to -0.05 runs down to 1.2; Z is not tested, so it appears on both
        // sides of the cone.
        c.PaintBy((q, _, _) => q.Y > 3.2f ? Lava : MathF.Abs(q.X + 0.2f) < 0.15f && q.Y > 1.2f ? Lava : Color.Lerp(Color.Hex("#4A3638"), Basalt, Noise.Value3(q * 2, 5)));
        for (var k = 0; k < 5; k++)
        {
            var r = 0.5f + k * 0.18f;
            // The divisor is a float so that the colour moves in quarters from dark to pale;
            // integer division would keep it dark until the last puff.
            c.Append(MeshKit.Sphere(r, 10, 8).Paint(Color.Lerp(Color.Hex("#8A7A80"), Smoke, k / 4f)), Move(0.3f * k, 4.1f + k * 0.75f, 0.1f * k));
        }
        return c;
    }
}

/// <summary>Old stones in rain-wet grass: broken columns, fallen drums and an arch under a grey-blue sky.</summary>
public sealed class Ruins() : Field("Field_Ruins", new(Color.Hex("#6FAA48"), Color.Hex("#9CCB62"), Color.Hex("#9A8C6E"), Color.Hex("#7AAE7E")),
    new(new SkyGradient(Color.Hex("#5E7EA8"), Color.Hex("#DCE2E8"), Color.Hex("#8A98AE")), Color.Hex("#FFF2DE"), Color.Hex("#98A8D0"), 18, 54))
{
    private static readonly Color Marble = Color.Hex("#F2DDB0"), MarbleShade = Color.Hex("#D8B888"), Moss = Color.Hex("#6A9A4A");

    protected override MeshBuilder? Prop(int i, Vector3 at) => (i % 6) switch
    {
        0 or 1 => Column(i, 0.6f + Noise.Hash(i, 4, 1, 3) * 0.9f),
        2 => Drum(i),
        3 => Block(i),
        4 => Bush(Moss, Color.Hex("#8CC05A"), i),
        _ => null,
    };

    // Paving stones show through the grass near the shaft.
    protected override Color Top(Vector3 q, float patch)
    {
        // Paving needs both a place within 8 units of the middle and a high enough patch value, so
        // its edge is ragged and grass shows between the stones.
        var paved = new Vector2(q.X, q.Z).Length() < 8 && patch > 0.38f;
        if (!paved) return base.Top(q, patch);
        // The distance to the nearest whole number finds the joints of a one-unit grid: x = 2.97
        // is 0.03 from 3 and lies in a seam, while 2.5 does not.
        var seam = MathF.Abs(q.X - MathF.Round(q.X)) < 0.05f || MathF.Abs(q.Z - MathF.Round(q.Z)) < 0.05f;
        return seam ? MarbleShade * 0.8f : Color.Lerp(MarbleShade, Marble, patch);
    }

    protected override void Landmarks(MeshBuilder b)
    {
        b.Append(Arch(), On(-3.2f, 5.6f, 0.9f, 15));
        b.Append(Column(9, 2.4f), On(3.3f, 5.5f, 1.1f));
        b.Append(Column(4, 1.1f), On(4.4f, 7f, 1.1f));
        b.Append(Drum(2), On(2f, 4f, 1.2f, 70));
    }

    /// <summary>A fluted column on its base, broken off at <paramref name="height"/>.</summary>
    private static MeshBuilder Column(int i, float height)
    {
        var c = new MeshBuilder();
        c.Append(MeshKit.RoundedBox(new Vector3(0.7f, 0.18f, 0.7f), 0.04f).Paint(MarbleShade), Move(0, 0.09f, 0));
        // The shaft is built standing on zero so that the break can compare Y with the height; the
        // plinth's 0.18 is added afterwards. The break is keyed on the corner's position times 50,
        // so corners at the same spot move together. A hash of 0 lowers a corner by 0.2 and a hash
        // of 1 raises it by 0.05.
        var shaft = MeshKit.Cylinder(0.24f, 0.22f, height, 12);
        // A jagged break at the top, and flutes down the shaft.
        shaft.Displace(q => q.Y > height - 0.01f ? new Vector3(0, (Noise.Hash((int)(q.X * 50), (int)(q.Z * 50), i, 2) - 0.8f) * 0.25f, 0) : Vector3.Zero);
        shaft.PaintBy((q, n, _) => n.Y > 0.5f ? MarbleShade : MathF.Sin(MathF.Atan2(q.Z, q.X) * 6) > 0.6f ? MarbleShade : Marble);
        c.Append(shaft, Move(0, 0.18f, 0));
        return c;
    }

    /// <summary>
    /// The drum is laid on its side first, turned by i taken as radians, then lifted by its own
    /// radius of 0.24 to rest on the ground.
    /// </summary>
    private static MeshBuilder Drum(int i) =>
        MeshKit.Cylinder(0.24f, 0.24f, 0.5f, 12).Paint(Marble).Transform(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateRotationY(i) * Move(0.25f, 0.24f, 0));

    private static MeshBuilder Block(int i) =>
        MeshKit.RoundedBox(new Vector3(0.6f, 0.35f, 0.45f), 0.05f).DisplaceByNoise(0.03f, 4, i).Paint(Noise.Hash(i, 1, 1, 1) > 0.5f ? Marble : MarbleShade).Transform(Move(0, 0.17f, 0));

    // Two columns under a lintel, one corner of it crumbled away.
    private static MeshBuilder Arch()
    {
        var a = new MeshBuilder();
        a.Append(Column(1, 2.6f), Move(-1.1f, 0, 0));
        a.Append(Column(2, 2.6f), Move(1.1f, 0, 0));
        // The heights depend on each other: plinth and shaft reach 2.78, the lintel spans 2.8 to
        // 3.2, and the upper stone starts at 3.2. Change one and the rest must follow.
        a.Append(MeshKit.RoundedBox(new Vector3(3f, 0.4f, 0.6f), 0.05f).Paint(Marble), Move(0, 3f, 0));
        a.Append(MeshKit.RoundedBox(new Vector3(1.6f, 0.3f, 0.5f), 0.05f).Paint(MarbleShade), Move(0.35f, 3.35f, 0));
        a.Append(Block(3), Matrix4x4.CreateRotationY(0.6f) * Move(1.8f, 0, -0.6f));
        return a;
    }
}

/// <summary>A cave of violet rock glittering with crystal clusters, its walls rising round the dig into the gloom.</summary>
public sealed class CrystalCave() : Field("Field_CrystalCave", new(Color.Hex("#4E3E78"), Color.Hex("#6A5494"), Color.Hex("#3A2E58"), Color.Hex("#3A2E5A")),
    new(new SkyGradient(Color.Hex("#171230"), Color.Hex("#4E3E84"), Color.Hex("#241C48")), Color.Hex("#E8DCFF"), Color.Hex("#A090F0"), 18, 46))
{
    /// <summary>
    /// Lookups by index wrap at the array's length, but Landmarks reads the first three entries
    /// directly, so at least three are needed.
    /// </summary>
    private static readonly Color[] Gems = [Color.Hex("#5FE3F0"), Color.Hex("#FF7AD8"), Color.Hex("#B58CFF"), Color.Hex("#7AF0B0")];
    private static readonly Color Wall = Color.Hex("#3A2E58"), WallLight = Color.Hex("#54427E");

    protected override MeshBuilder? Prop(int i, Vector3 at) => (i % 5) switch
    {
        0 or 1 => Cluster(i, Gems[i % Gems.Length]),
        2 => Rock(i, WallLight, 0.9f),
        3 => Stalagmite(i),
        _ => Mushrooms(i),
    };

    protected override void Landmarks(MeshBuilder b)
    {
        b.Append(Cluster(1, Gems[0]), On(-3.2f, 5f, 2.4f));
        b.Append(Cluster(2, Gems[1]), On(3.4f, 5.5f, 2f, 60));
        b.Append(Cluster(3, Gems[2]), On(-1.8f, 3.9f, 1.2f, 120));
        // The cave's rim: rock walls round the back, tall enough to close the view, hung with crystals.
        for (var k = 0; k < 9; k++)
        {
            // The angle runs from 9 to 171 degrees, which rings the positive Z half and leaves the
            // other side open to the view.
            var a = MathF.PI * (0.05f + 0.9f * k / 8);
            var d = 11 + Noise.Hash(k, 2, 0, 6) * 3;
            var at = new Vector3(MathF.Cos(a) * d, -0.5f, MathF.Sin(a) * d);
            var wall = MeshKit.Cylinder(4.5f, 2.4f, 9 + Noise.Hash(k, 3, 0, 6) * 5, 9).DisplaceByNoise(0.8f, 0.35f, k).Flatten()
                .PaintBy((q, _, _) => Color.Lerp(Wall, WallLight, Noise.Value3(q * 0.5f, k)));
            b.Append(wall, Matrix4x4.CreateTranslation(at));
            // The root is 3.5 from the wall's axis, inside rock that is about 4 thick there, so
            // the crystals seem to grow out of it. Scale and tilt come before the move, or they
            // would shift the position too.
            b.Append(Cluster(k + 5, Gems[k % Gems.Length]), Matrix4x4.CreateScale(1.8f) * Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(at + new Vector3(-MathF.Cos(a) * 3.5f, 2, -MathF.Sin(a) * 3.5f)));
        }
    }

    protected override Color Top(Vector3 q, float patch) => Color.Lerp(Colors.Ground * 0.85f, Colors.GroundLight, patch);

    // The cave's far walls: dark spires that the gloom swallows.
    protected override MeshBuilder Hill(int i) =>
        MeshKit.Cylinder(6, 2, 16 + (i % 3) * 4, 8).DisplaceByNoise(1f, 0.3f, i).Flatten().Paint(Wall);

    /// <summary>Pointed six-sided crystals leaning out from one root.</summary>
    private static MeshBuilder Cluster(int i, Color gem)
    {
        var c = new MeshBuilder();
        for (var k = 0; k < 5; k++)
        {
            var h = 0.5f + Noise.Hash(i, k, 1, 7) * 0.7f;
            var r = 0.09f + Noise.Hash(i, k, 2, 7) * 0.07f;
            var shard = MeshKit.Lathe([new(r, 0), new(r, h), new(0, h + r * 2)], 6, hardProfile: true).Flatten();
            // The weights 0.6 and 0.8 form a unit direction, so this acts as a fixed light; faces
            // turned away are clamped to the dark end.
            shard.PaintBy((q, n, _) => Color.Lerp(gem * 0.8f, Color.Lerp(gem, Color.White, 0.55f), MathF.Max(0, n.X * 0.6f + n.Y * 0.8f)));
            var tilt = k == 0 ? 0 : 0.5f;
            // The first shard stands upright and the other four lean at quarter turns. The tilt
            // must precede the turn, or they would all lean the same way.
            c.Append(shard, Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateRotationY(k * MathF.Tau / 4 + i));
        }
        return c;
    }

    private static MeshBuilder Stalagmite(int i) =>
        MeshKit.Cylinder(0.3f, 0.03f, 0.9f + Noise.Hash(i, 1, 2, 3) * 0.5f, 7).DisplaceByNoise(0.04f, 3, i).Flatten().Paint(WallLight);

    private static MeshBuilder Mushrooms(int i)
    {
        var m = new MeshBuilder();
        for (var k = 0; k < 3; k++)
        {
            var at = new Vector3((k - 1) * 0.22f, 0, Noise.Hash(i, k, 5, 5) * 0.2f);
            // Stems come out at 0.15, 0.25 and 0.15, so the middle one is tallest, and h also sets
            // where its cap sits.
            var h = 0.15f + k % 2 * 0.1f;
            m.Append(MeshKit.Cylinder(0.03f, 0.025f, h, 6).Paint(Color.Hex("#E8E0FF")), Matrix4x4.CreateTranslation(at));
            m.Append(Dome(0.1f, 0.07f, Gems[(i + k) % Gems.Length], 10), Matrix4x4.CreateTranslation(at + new Vector3(0, h, 0)));
        }
        return m;
    }
}
