/*
 * Assembles four winter models, each into one painted mesh, and names them in a table beside the
 * methods that build them. Boxes, rods and balls make up the rigid parts, while bent ones are
 * tubes swept through lists of points with a radius at each. Pairs such as boots and runners come
 * from loops that vary the z position. Patterns are computed from position before a part is moved,
 * so they stay fixed to it.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Wash.Objects.Parts;

namespace Delvo.Content.Wash.Objects;

/// <summary>The wash objects of the snowfield: winter play and an ice-age find.</summary>
internal static class Snowfield
{
    public static readonly WashObjectKind[] Kinds =
    [
        new("IceSkates", "ice_skates_01", IceSkates),
        new("SnowGlobe", "snow_globe_01", SnowGlobe),
        new("WoodenSled", "wooden_sled_01", WoodenSled),
        new("MammothTusk", "mammoth_tusk_01", MammothTusk),
    ];

    public static MeshBuilder IceSkates()
    {
        var b = new MeshBuilder();
        foreach (var (z, lift) in new[] { (-0.2f, 0f), (0.22f, 0.02f) })
        {
            var boot = Box(Red, 0.8f, 0.28f, 0.3f, 0.12f).Transform(At(0, 0.36f + lift, z));
            boot.Append(Box(Red, 0.38f, 0.62f, 0.3f, 0.13f), At(-0.2f, 0.68f + lift, z));
            boot.Append(Box(White, 0.44f, 0.1f, 0.34f, 0.05f), At(-0.2f, 1.0f + lift, z));
            // The four bars climb the front of the boot, from (-0.16, 0.52) to (0.005, 0.82)
            // before the lift. They are 0.33 deep against the boot's 0.3, so their ends show on
            // both sides.
            for (var i = 0; i < 4; i++) boot.Append(Box(Gold, 0.04f, 0.04f, 0.33f, 0.015f), At(0.08f + i * 0.055f - 0.24f, 0.52f + i * 0.1f + lift, z));
            // The blade runs under the sole on two posts and curls up at the toe.
            boot.Append(Box(Steel, 0.92f, 0.07f, 0.05f, 0.025f), At(0.02f, 0.06f + lift, z));
            boot.Append(Tube(Steel, 8, (new(0.48f, 0.06f + lift, z), 0.035f), (new(0.56f, 0.14f + lift, z), 0.035f), (new(0.5f, 0.2f + lift, z), 0.03f)));
            foreach (var x in new[] { -0.25f, 0.25f }) boot.Append(Rod(SteelDark, new(x, 0.06f + lift, z), new(x, 0.24f + lift, z), 0.04f, 0.04f));
            b.Append(boot);
        }
        // Scaling comes first, so the shift of -0.1 is not enlarged. It brings the skates, which
        // reach further at the toe, back to the middle of the turntable.
        return b.Transform(Matrix4x4.CreateScale(1.25f) * At(-0.1f, 0, 0));
    }

    public static MeshBuilder SnowGlobe()
    {
        var green = Color.Hex("#2FAF62");
        // The glass shows its little world painted on: a snowy hill, a fir tree and falling flakes.
        var globe = Ball(Color.Hex("#8FD8FF"), 0.5f, 28).PaintBy((p, n, c) =>
        {
            var q = p - new Vector3(0, 0, 0);
            // The order of the tests sets what covers what: the wavy snow line wins over the foot
            // of the tree, and the tree over the flakes. Heights count from the ball's centre, as
            // the globe is lifted later.
            if (q.Y < -0.18f + 0.06f * MathF.Sin(q.X * 6)) return White;
            // A triangle on the front half only, with its tip at 0.3. Its half width grows
            // downwards and is 0.165 at height 0.
            if (q.Z < 0 && q.Y < 0.3f && MathF.Abs(q.X) < (0.3f - q.Y) * 0.55f) return green;
            return Noise.Value3(q * 14, 5) > 0.82f ? White : c;
        });
        var b = globe.Transform(At(0, 0.84f, 0));
        b.Append(Lathe(Red, 32, new(0.001f, 0), new(0.48f, 0), new(0.5f, 0.04f), new(0.44f, 0.3f), new(0.36f, 0.42f), new(0.001f, 0.42f)));
        b.Append(Torus(Gold, 0.46f, 0.035f, 32, 8), At(0, 0.16f, 0));
        b.Append(Torus(Gold, 0.37f, 0.03f, 32, 8), At(0, 0.41f, 0));
        b.Append(Box(Cream, 0.3f, 0.1f, 0.05f, 0.02f), Matrix4x4.CreateRotationX(0.2f) * At(0, 0.22f, -0.45f));
        return b;
    }

    public static MeshBuilder WoodenSled()
    {
        var b = new MeshBuilder();
        // Runners curl up high at the front, so the sled reads side on.
        foreach (var z in new[] { -0.28f, 0.28f })
        {
            var runner = new List<(Vector3, float)> { (new(-0.62f, 0.06f, z), 0.045f), (new(0.3f, 0.06f, z), 0.045f) };
            // The arc's first point, (0.32, 0.06), is skipped because it lies only 0.02 past the
            // end of the straight stretch. The other eight carry the runner up and back over
            // itself, ending at about (0.23, 0.65).
            foreach (var p in Arc(new Vector3(0.32f, 0.36f, z), 0.3f, -MathF.PI / 2, MathF.PI * 0.6f, 8).Skip(1)) runner.Add((p, 0.045f));
            b.Append(Tube(Red, 10, [.. runner]));
            foreach (var x in new[] { -0.42f, 0f, 0.36f }) b.Append(Rod(Red, new(x, 0.06f, z), new(x, 0.4f, z), 0.035f, 0.035f));
        }
        for (var i = 0; i < 5; i++) b.Append(Box(i % 2 == 0 ? Wood : Color.Hex("#D98A4A"), 0.2f, 0.06f, 0.74f, 0.025f), At(-0.5f + i * 0.21f, 0.44f, 0));
        b.Append(Box(WoodDark, 1.06f, 0.05f, 0.08f, 0.02f), At(-0.08f, 0.5f, -0.34f));
        b.Append(Box(WoodDark, 1.06f, 0.05f, 0.08f, 0.02f), At(-0.08f, 0.5f, 0.34f));
        b.Append(Tube(Gold, 8, (new(0.5f, 0.62f, -0.28f), 0.025f), (new(0.72f, 0.5f, -0.12f), 0.025f), (new(0.74f, 0.5f, 0.12f), 0.025f), (new(0.5f, 0.62f, 0.28f), 0.025f)));
        // A backrest and a folded blanket give the low sled some height and a bright colour.
        foreach (var z in new[] { -0.3f, 0.3f }) b.Append(Rod(Red, new(-0.58f, 0.44f, z), new(-0.66f, 0.98f, z), 0.035f, 0.035f));
        b.Append(Tube(Red, 10, (new(-0.66f, 0.98f, -0.34f), 0.04f), (new(-0.66f, 0.98f, 0.34f), 0.04f)));
        // The second board sits 0.2 higher and 0.03 further back, following the slant of the
        // posts, whose lean is about the same 0.15.
        for (var i = 0; i < 2; i++) b.Append(Box(i == 0 ? Wood : Color.Hex("#D98A4A"), 0.05f, 0.14f, 0.62f, 0.02f), Matrix4x4.CreateRotationZ(0.15f) * At(-0.61f - i * 0.03f, 0.62f + i * 0.2f, 0));
        // Adding 2 keeps the number positive, so the cast cuts even stripes 1/14 wide, and one in
        // three is white. At x = 0 the step is 28 and stays blue; at 0.15 it is 30 and turns
        // white.
        b.Append(Box(Sapphire, 0.5f, 0.16f, 0.6f, 0.07f).PaintBy((p, n, c) => (int)((p.X + 2) * 14) % 3 == 0 ? White : c), At(-0.3f, 0.55f, 0));
        return b.Transform(Matrix4x4.CreateScale(1.05f));
    }

    public static MeshBuilder MammothTusk()
    {
        var path = new List<(Vector3, float)>();
        // Set in a gold collar on the left, it rises, sweeps over and curls down to a point on the right.
        for (var i = 0; i <= 18; i++)
        {
            var t = i / 18f;
            var a = MathF.PI * (1.0f - 1.1f * t);
            // The angle runs from half a turn down to slightly below zero, so the tip drops under
            // the height of the root. Halfway along, the tusk is at about (0.09, 1.19) with radius
            // 0.11. The radius shrinks from 0.2 to 0.02 and stays above zero, so Tube still rounds
            // the tip.
            path.Add((new Vector3(MathF.Cos(a) * 0.56f, 0.5f + MathF.Sin(a) * 0.82f * (1 - 0.3f * t), 0.12f * t), 0.18f * (1 - t) + 0.02f));
        }
        var b = Tube(Bone, 16, [.. path]).PaintBy((p, n, c) => (int)((p.X + p.Y + 3) * 9) % 4 == 0 ? Color.Hex("#EAD9B0") : c);
        b.Append(Lathe(Gold, 24, new(0.22f, 0), new(0.24f, 0.08f), new(0.22f, 0.16f)), At(-0.56f, 0.28f, 0));
        b.Append(Box(WoodDark, 1.36f, 0.18f, 0.56f, 0.07f), At(0, 0.09f, 0.05f));
        // The peg fills the collar from the top of the base, 0.18, up to 0.32, and so meets the
        // tusk's rounded end, which reaches down to 0.5 - 0.2 = 0.3.
        b.Append(Rod(Wood, new(-0.56f, 0.18f, 0), new(-0.56f, 0.32f, 0), 0.16f, 0.16f, 16));
        b.Append(Box(Gold, 0.3f, 0.08f, 0.03f, 0.01f), At(0.3f, 0.1f, -0.23f));
        return b;
    }
}
