/*
 * Puts together five expedition finds as painted meshes, and Kinds names the method that builds
 * each. A method lays down a body or base, then stacks details on it towards negative Z, the
 * front, so depths along Z decide what is seen. Round parts are turned from a profile about Y and
 * only afterwards tipped to face forward. Colour rules that use height, radius or angle therefore
 * run before that tipping. The caller gets a new builder from every call.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Wash.Objects.Parts;

namespace Delvo.Content.Wash.Objects;

/// <summary>The wash objects of the jungle: carved wood, bright feathers and an explorer's kit.</summary>
internal static class Jungle
{
    public static readonly WashObjectKind[] Kinds =
    [
        new("Lantern", "lantern_01", Lantern),
        new("TikiMask", "tiki_mask_01", TikiMask),
        new("ParrotStatue", "parrot_statue_01", ParrotStatue),
        new("JungleDrum", "jungle_drum_01", JungleDrum),
        new("ExplorerCompass", "explorer_compass_01", ExplorerCompass, Bump.Hammered),
    ];

    public static MeshBuilder Lantern()
    {
        var frame = Color.Hex("#3E8E5A");
        var b = MeshKit.RoundedBox(new Vector3(0.62f, 0.12f, 0.62f), 0.05f).Paint(frame).Transform(At(0, 0.06f, 0));
        b.Append(MeshKit.Cylinder(0.24f, 0.24f, 0.66f, 20).Paint(Color.Hex("#FFE07A")), At(0, 0.12f, 0));
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            b.Append(MeshKit.Cylinder(0.04f, 0.04f, 0.7f, 8).Paint(frame), At(x * 0.26f, 0.1f, z * 0.26f));
        // A lathe with four sides makes a pyramid, and the eighth of a turn brings its corners
        // over the posts. A radius of 0.4 puts them at about 0.28 on X and Z, just outside the
        // posts at 0.26.
        b.Append(MeshKit.Lathe([new(0.4f, 0), new(0.001f, 0.3f)], 4).Paint(frame), Matrix4x4.CreateRotationY(MathF.PI / 4) * At(0, 0.8f, 0));
        // The ring is 0.16 in radius around a height of 1.2, so its lower edge at 1.04 bites into
        // the roof, whose tip is at 1.1.
        b.Append(MeshKit.Lathe([new(0.12f, -0.03f), new(0.16f, 0), new(0.12f, 0.03f)], 16).Paint(Gold), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 1.2f, 0));
        return b.Transform(Matrix4x4.CreateScale(1.2f));
    }

    public static MeshBuilder TikiMask()
    {
        var teal = Color.Hex("#1FB5A8");
        // A tall carved head: wide round eyes, a grin full of teeth, a crown of leaves.
        var b = Box(Wood, 0.74f, 1.16f, 0.5f, 0.2f).Transform(At(0, 0.7f, 0));
        b.Append(Box(WoodDark, 0.84f, 0.12f, 0.6f, 0.05f), At(0, 0.06f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            // The head's front lies at Z = -0.25. Disc, white and pupil reach about -0.31, -0.35
            // and -0.39, so each stands out from the one before; keep that order when moving them.
            b.Append(Lathe(teal, 20, new(0.001f, 0), new(0.15f, 0), new(0.15f, 0.05f), new(0.001f, 0.06f)), FacingFront(side * 0.17f, 0.98f, -0.25f));
            b.Append(Ball(White, 0.1f), Sized(1, 1, 0.5f, side * 0.17f, 0.98f, -0.3f));
            b.Append(Ball(Ink, 0.05f), At(side * 0.17f, 0.98f, -0.34f));
            b.Append(Box(WoodDark, 0.28f, 0.07f, 0.1f, 0.03f), Matrix4x4.CreateRotationZ(side * 0.25f) * At(side * 0.17f, 1.16f, -0.25f));
            b.Append(Ball(Color.Hex("#FF7A5A"), 0.06f), Sized(1.2f, 0.8f, 0.5f, side * 0.27f, 0.76f, -0.26f));
        }
        b.Append(Box(WoodDark, 0.12f, 0.26f, 0.12f, 0.05f), At(0, 0.82f, -0.28f));
        b.Append(Box(Red, 0.5f, 0.18f, 0.1f, 0.07f), At(0, 0.48f, -0.25f));
        // Teeth 0.07 wide at steps of 0.08 leave gaps of 0.01, and the row is centred, from -0.16
        // to 0.16.
        for (var i = 0; i < 5; i++) b.Append(Box(White, 0.07f, 0.06f, 0.04f, 0.015f), At(-0.16f + i * 0.08f, 0.53f, -0.3f));
        for (var i = 0; i < 5; i++)
        {
            var a = (i - 2) * 0.38f;
            var leaf = Ball(i % 2 == 0 ? Emerald : Color.Hex("#9BE03C"), 0.16f).Transform(Matrix4x4.CreateScale(0.5f, 1.6f, 0.25f));
            // The leaf is raised before it is turned, so it swings about a point near its lower
            // end and the five fan out from the crown. For i = 0 the angle is -0.76, and the leaf
            // leans left.
            b.Append(leaf, Matrix4x4.CreateTranslation(0, 0.22f, 0) * Matrix4x4.CreateRotationZ(-a) * At(0, 1.24f, 0.02f));
        }
        return b;
    }

    public static MeshBuilder ParrotStatue()
    {
        var blue = Color.Hex("#2F7BFF");
        var b = Plinth(Color.Hex("#9BE03C"), Emerald, 0.42f, 0.16f);
        b.Append(Rod(WoodDark, new(0, 0.16f, 0.1f), new(0, 0.42f, 0.1f), 0.05f, 0.04f));
        b.Append(Tube(Wood, 10, (new(-0.42f, 0.44f, 0.05f), 0.05f), (new(0, 0.42f, 0.1f), 0.055f), (new(0.4f, 0.46f, 0.05f), 0.05f)));
        // Upright on the branch, its long tail hanging behind it.
        b.Append(Ball(Red, 0.24f, 20), Sized(0.95f, 1.35f, 0.95f, 0, 0.78f, 0.02f));
        b.Append(Ball(Red, 0.19f, 20), At(0, 1.17f, -0.04f));
        b.Append(Ball(Color.Hex("#FFE9D6"), 0.1f).Transform(Matrix4x4.CreateScale(1, 0.8f, 0.5f)), At(0, 1.18f, -0.2f));
        b.Append(Tube(Gold, 10, (new(0, 1.16f, -0.2f), 0.075f), (new(0, 1.09f, -0.29f), 0.05f), (new(0, 1.0f, -0.27f), 0.02f)));
        b.Append(Ball(Ink, 0.045f, 10), At(0, 1.16f, -0.24f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(Ball(Ink, 0.035f, 10), At(side * 0.11f, 1.22f, -0.14f));
            // The colour is set after the stretching, which makes the wing 0.27 high from its
            // middle, so the gold begins at 0.08 in stretched units.
            var wing = Ball(blue, 0.2f).Transform(Matrix4x4.CreateScale(0.35f, 1.35f, 0.8f)).PaintBy((p, n, c) => p.Y > 0.08f ? Gold : c);
            b.Append(wing, Matrix4x4.CreateRotationZ(side * 0.12f) * At(side * 0.22f, 0.76f, 0.04f));
        }
        b.Append(Tube(blue, 10, (new(0, 0.6f, 0.18f), 0.09f), (new(0, 0.36f, 0.3f), 0.07f), (new(0, 0.16f, 0.38f), 0.04f)).PaintBy((p, n, c) => p.Y < 0.3f ? Gold : c));
        return b;
    }

    public static MeshBuilder JungleDrum()
    {
        // A tall goblet drum: the band of zigzags round its belly and the laced cords read at any angle.
        var profile = new List<Vector2> { new(0.001f, 0), new(0.3f, 0), new(0.26f, 0.1f), new(0.18f, 0.42f), new(0.3f, 0.66f) };
        // A quarter of a sine wave widens the belly quickly at first and then levels off, from 0.3
        // to 0.46. The rings are 0.03 apart to give the painted band enough points.
        for (var i = 0; i <= 10; i++) profile.Add(new Vector2(0.3f + 0.16f * MathF.Sin(i / 10f * MathF.PI / 2), 0.68f + 0.3f * i / 10f));
        profile.AddRange([new(0.46f, 1.2f), new(0.001f, 1.2f)]);
        var b = Lathe(Wood, 64, [.. profile])
            .PaintBy((p, n, c) =>
            {
                if (n.Y > 0.9f && p.Y > 1.15f) return Cream;
                // This is a triangle wave with eight peaks to a turn: zig is 0.92 at Turn 0, 0.84
                // at 1/16 and 0.92 again at 1/8. Keep the 16 even, or the pattern won't meet
                // itself where the turn closes.
                var zig = 0.84f + 0.08f * MathF.Abs(Turn(p) * 16 % 2 - 1);
                return p.Y > zig - 0.05f && p.Y < zig + 0.03f ? Red : p.Y > 0.7f && p.Y < 0.74f ? Gold : p.Y < 0.12f ? WoodDark : c;
            });
        b.Append(Torus(Cream, 0.46f, 0.04f, 32, 8), At(0, 1.18f, 0));
        b.Append(Torus(Gold, 0.22f, 0.04f, 28, 8), At(0, 0.52f, 0));
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10;
            // The lower end is turned 0.3 radians further than the upper, which slants all the
            // cords the same way. Both ends lie about 0.02 from the centre lines of the two hoops,
            // which are 0.04 thick from there, so they are buried.
            Vector3 top = new(MathF.Cos(a) * 0.47f, 1.16f, MathF.Sin(a) * 0.47f), bottom = new(MathF.Cos(a + 0.3f) * 0.23f, 0.54f, MathF.Sin(a + 0.3f) * 0.23f);
            b.Append(Rod(Cream, bottom, top, 0.018f, 0.018f, 6));
        }
        return b;
    }

    public static MeshBuilder ExplorerCompass()
    {
        // A big pocket compass stood on its edge in a cradle: case, glass face, a red north needle.
        var face = Lathe(Gold, 36, new(0.001f, -0.1f), new(0.5f, -0.1f), new(0.56f, -0.04f), new(0.56f, 0.04f), new(0.5f, 0.1f), new(0.47f, 0.1f), new(0.45f, 0.06f), new(0.001f, 0.06f))
            .PaintBy((p, n, c) =>
            {
                // Height and an upward normal together pick out the sunken dial at 0.06. The rim
                // at 0.1 is too high and the case's sides don't face up, so both stay gold.
                if (p.Y < 0.07f && p.Y > 0 && n.Y > 0.9f)
                {
                    var r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
                    var tick = r > 0.36f && r < 0.43f && Turn(p) * 16 % 1 < 0.18f;
                    return tick ? Ink : Cream;
                }
                return c;
            });
        // The quarter turn comes first, while the axis is still Y, so it spins the compass about
        // itself and doesn't change the way it faces.
        var b = face.Transform(Matrix4x4.CreateRotationY(MathF.PI / 2) * FacingFront(0, 0.7f, 0));
        b.Append(MeshKit.Extrude([new(0, 0.34f), new(0.07f, 0), new(0, -0.04f), new(-0.07f, 0)], 0.03f, 0.01f).Paint(Red), At(0, 0.7f, -0.1f));
        // The two halves share a strip from 0.04 below the centre to 0.04 above, which leaves no
        // gap between them; the gold ball covers the join.
        b.Append(MeshKit.Extrude([new(0, -0.34f), new(0.07f, 0), new(0, 0.04f), new(-0.07f, 0)], 0.03f, 0.01f).Paint(White), At(0, 0.7f, -0.1f));
        b.Append(Ball(Gold, 0.04f), At(0, 0.7f, -0.12f));
        b.Append(Box(Red, 0.06f, 0.1f, 0.03f, 0.01f), At(0, 1.02f, -0.08f));
        // The stem starts at 1.26, the top of the case: 0.7 plus its radius of 0.56. A change to
        // either moves the stem and the ring above.
        b.Append(Rod(Gold, new(0, 1.26f, 0), new(0, 1.34f, 0), 0.06f, 0.06f));
        b.Append(Torus(GoldDark, 0.1f, 0.03f, 20, 8), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 1.46f, 0));
        b.Append(Box(Emerald, 0.9f, 0.14f, 0.44f, 0.06f), At(0, 0.07f, 0));
        // The case ends at 0.14, level with the base's top. This block rises to 0.28 and is deeper
        // than the case, so it wraps the lower edge and holds it upright.
        b.Append(Box(Color.Hex("#2E9C5A"), 0.5f, 0.16f, 0.3f, 0.06f).PaintBy((p, n, c) => c), At(0, 0.2f, 0));
        return b;
    }
}
