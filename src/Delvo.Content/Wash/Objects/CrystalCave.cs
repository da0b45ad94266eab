/*
 * Assembles four cave treasures from painted solids, each in a method that Kinds lists for later
 * calls. Parts are first shaped and coloured around their own origin, then set in place by a
 * matrix; rods and tubes are mostly given by their end points directly. MusicBox and MagicHarp
 * scale the whole builder last, so the positions inside them are in units before that scaling.
 * Several shapes repeat numbers from a neighbouring part and have to change along with it.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Wash.Objects.Parts;

namespace Delvo.Content.Wash.Objects;

/// <summary>The wash objects of the crystal cave: gems, glass and enchanted music.</summary>
internal static class CrystalCave
{
    public static readonly WashObjectKind[] Kinds =
    [
        new("CrystalBall", "crystal_ball_01", CrystalBall),
        new("Geode", "geode_01", Geode, Bump.Stone),
        new("MusicBox", "music_box_01", MusicBox),
        new("MagicHarp", "magic_harp_01", MagicHarp),
    ];

    public static MeshBuilder CrystalBall()
    {
        var violet = Color.Hex("#9B5CFF");
        // Mist swirls in the ball, with a few bright stars, over a gold stand on three claws.
        var ball = Ball(violet, 0.46f, 32).PaintBy((p, n, c) =>
        {
            // Adding Y to X and taking it from Z slants the noise with height, which makes the
            // mist lean round the ball instead of lying in level patches.
            var swirl = Noise.Fractal3(new Vector3(p.X * 3 + p.Y * 2, p.Y * 3, p.Z * 3 - p.Y * 2), 17, 3);
            // Noise of 0.35 or less gives pure blue and 0.75 or more pure pink; 0.55 is an even
            // mix.
            var mist = Color.Lerp(Color.Hex("#5A8CFF"), Color.Hex("#FF8AE6"), Math.Clamp((swirl - 0.35f) * 2.5f, 0, 1));
            return Noise.Value3(p * 16, 18) > 0.9f ? White : Color.Lerp(c, mist, 0.7f);
        });
        var b = ball.Transform(At(0, 0.86f, 0));
        b.Append(Lathe(Gold, 32, new(0.001f, 0), new(0.42f, 0), new(0.44f, 0.06f), new(0.34f, 0.14f), new(0.2f, 0.3f), new(0.26f, 0.44f), new(0.001f, 0.44f)));
        b.Append(Torus(Color.Hex("#4A2F8A"), 0.4f, 0.04f, 32, 8), At(0, 0.08f, 0));
        for (var i = 0; i < 3; i++)
        {
            // Taking off a quarter turn puts the first claw at the front, on negative Z, with the
            // others a third of a turn apart.
            var a = i * MathF.Tau / 3 - MathF.PI / 2;
            var (x, z) = (MathF.Cos(a), MathF.Sin(a));
            b.Append(Tube(GoldDark, 8, (new(x * 0.2f, 0.4f, z * 0.2f), 0.045f), (new(x * 0.34f, 0.56f, z * 0.34f), 0.04f), (new(x * 0.32f, 0.72f, z * 0.32f), 0.02f)));
        }
        b.Append(Ball(Sapphire, 0.06f, 10).Transform(Matrix4x4.CreateScale(1, 1, 0.5f)), At(0, 0.24f, -0.29f));
        return b;
    }

    public static MeshBuilder Geode()
    {
        var rock = Color.Hex("#9C7E6A");
        var amethyst = Color.Hex("#A45CFF");
        var pale = Color.Hex("#E2C8FF");
        // Half a rough stone stood on its edge, split open to the front to show a hollow lined with crystals.
        var shell = Lathe(rock, 36, new(0.001f, -0.52f), new(0.36f, -0.42f), new(0.52f, -0.2f), new(0.56f, 0f), new(0.44f, 0f), new(0.38f, -0.16f), new(0.2f, -0.26f), new(0.001f, -0.28f))
            .DisplaceByNoise(0.04f, 5, 3)
            .PaintBy((p, n, c) =>
            {
                var r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
                if (p.Y > -0.03f) return r > 0.5f ? Color.Hex("#F4EEFF") : Color.Hex("#C9A6F2");
                // The shell is painted while its opening still faces up, so n.Y > 0 picks out the
                // hollow and leaves the outside, which faces down or sideways, as rock. Height and
                // radius keep the colour away from the rim.
                return p.Y < -0.08f && r < 0.42f && n.Y > 0 ? pale : c;
            });
        // The turn sends +Y to negative Z, pointing the opening at the viewer. The outline's lower
        // edge, 0.66 - 0.56 = 0.10 before the noise, sinks slightly into the base, whose top is at
        // 0.12.
        var b = shell.Transform(Matrix4x4.CreateRotationX(-MathF.PI / 2) * At(0, 0.66f, 0.05f));
        // Crystals grow from the hollow's wall towards the middle, points out.
        for (var i = 0; i < 26; i++)
        {
            // A step of 2.4 radians is close to the golden angle, so successive crystals don't
            // line up in spokes.
            var a = i * 2.4f;
            // The square root spreads the roots evenly over the area rather than crowding them at
            // the middle. The radius grows from about 0.12 for i = 0 to 0.38 for i = 25.
            var r = 0.08f + 0.3f * MathF.Sqrt((i + 0.5f) / 26f);
            var root = new Vector3(MathF.Cos(a) * r, 0.66f + MathF.Sin(a) * r, 0.14f - (0.32f - r) * 0.4f);
            // Each crystal leans about 17 degrees from straight ahead towards the centre line. The
            // hash varies its length so that the tips don't end level.
            var tip = root + Vector3.Normalize(new Vector3(-MathF.Cos(a) * 0.3f, -MathF.Sin(a) * 0.3f, -1)) * (0.2f + 0.08f * Noise.Hash(i, 0, 0, 2));
            b.Append(Rod(i % 3 == 0 ? pale : amethyst, root, tip, 0.065f, 0.008f, 6));
        }
        b.Append(Box(Color.Hex("#4A2F8A"), 0.7f, 0.12f, 0.44f, 0.05f), At(0, 0.06f, 0.05f));
        return b;
    }

    public static MeshBuilder MusicBox()
    {
        var lacquer = Color.Hex("#2FB3C9");
        var pink = Color.Hex("#FF8FC8");
        // An open box with a dancer turning on top, the lid raised behind her and a key on the side.
        var b = Box(lacquer, 0.9f, 0.5f, 0.6f, 0.07f).PaintBy((p, n, c) => MathF.Abs(p.Y) > 0.19f ? Gold : MathF.Abs(n.Z) > 0.9f && MathF.Abs(p.X) < 0.3f && MathF.Abs(p.Y) < 0.12f ? Color.Hex("#FFE9F4") : c);
        // The returned value isn't used: this relies on Transform changing the builder in place.
        // It follows the painting, whose limits are measured from the middle of the box.
        b.Transform(At(0, 0.32f, 0));
        foreach (var (x, z) in new[] { (-0.38f, -0.24f), (0.38f, -0.24f), (-0.38f, 0.24f), (0.38f, 0.24f) }) b.Append(Ball(Gold, 0.06f, 10), At(x, 0.06f, z));
        // Moving the lid by half its depth brings one edge to the origin, so the turn swings it
        // about that edge and not its middle. The last step sets that edge at the back of the box,
        // and the far edge rises by about 0.58.
        b.Append(Box(lacquer, 0.9f, 0.06f, 0.6f, 0.03f).PaintBy((p, n, c) => n.Z < -0.5f ? Gold : c), Matrix4x4.CreateTranslation(0, 0, 0.3f) * Matrix4x4.CreateRotationX(-1.3f) * At(0, 0.56f, 0.3f));
        b.Append(Ball(Ruby, 0.05f, 10).Transform(Matrix4x4.CreateScale(1, 1, 0.5f)), At(0, 0.29f, -0.31f));
        b.Append(Rod(Gold, new(0.45f, 0.3f, 0), new(0.58f, 0.3f, 0), 0.025f, 0.025f, 8));
        b.Append(Box(Gold, 0.04f, 0.22f, 0.08f, 0.02f), At(0.6f, 0.3f, 0));
        // The dancer: a bell of a skirt, a body, a head with a bun, arms up.
        b.Append(Lathe(pink, 24, new(0.001f, 0.6f), new(0.2f, 0.62f), new(0.16f, 0.7f), new(0.04f, 0.76f), new(0.001f, 0.76f)), At(0, 0, 0));
        b.Append(Rod(Gold, new(0, 0.54f, 0), new(0, 0.62f, 0), 0.08f, 0.06f));
        b.Append(Tube(pink, 10, (new(0, 0.74f, 0), 0.05f), (new(0, 0.9f, 0), 0.04f)));
        b.Append(Ball(Color.Hex("#FFD9C2"), 0.065f, 12), At(0, 0.98f, 0));
        b.Append(Ball(WoodDark, 0.035f, 8), At(0, 1.05f, 0.02f));
        b.Append(Tube(Color.Hex("#FFD9C2"), 6, (new(-0.02f, 0.88f, 0), 0.018f), (new(-0.1f, 1.0f, 0), 0.016f), (new(-0.02f, 1.1f, 0), 0.014f)));
        b.Append(Tube(Color.Hex("#FFD9C2"), 6, (new(0.02f, 0.88f, 0), 0.018f), (new(0.1f, 1.0f, 0), 0.016f), (new(0.02f, 1.1f, 0), 0.014f)));
        return b.Transform(Matrix4x4.CreateScale(1.2f));
    }

    public static MeshBuilder MagicHarp()
    {
        var board = Color.Hex("#7A5CFF");
        // A gold frame: a column in front, a sounding board slanting up behind, a curling neck joining them, strings between.
        var b = Box(Color.Hex("#4A2F8A"), 0.8f, 0.12f, 0.44f, 0.05f).Transform(At(0, 0.06f, 0));
        b.Append(Rod(Gold, new(-0.3f, 0.1f, 0), new(-0.3f, 1.32f, 0), 0.06f, 0.05f));
        b.Append(Ball(Gold, 0.09f), At(-0.3f, 1.38f, 0));
        b.Append(Box(board, 0.18f, 1.12f, 0.2f, 0.08f).PaintBy((p, n, c) => Noise.Value3(p * 20, 4) > 0.86f ? Gold : c), Matrix4x4.CreateRotationZ(-0.42f) * At(0.1f, 0.6f, 0));
        var neck = new List<(Vector3, float)>();
        for (var i = 0; i <= 12; i++)
        {
            var t = i / 12f;
            neck.Add((new Vector3(-0.3f + 0.64f * t, 1.3f - 0.2f * t + 0.16f * MathF.Sin(t * MathF.PI * 1.2f), 0), 0.06f - 0.015f * t));
        }
        b.Append(Tube(Gold, 10, [.. neck]));
        for (var i = 0; i < 6; i++)
        {
            var x = -0.22f + i * 0.085f;
            // The neck's curve is worked out again with t = (x + 0.3) / 0.64, less 0.04. The neck
            // is at least 0.045 thick from its centre line, so the string ends inside it. Any
            // change to the curve above belongs here too.
            var top = 1.3f - 0.2f * ((x + 0.3f) / 0.64f) + 0.16f * MathF.Sin((x + 0.3f) / 0.64f * MathF.PI * 1.2f) - 0.04f;
            // The lower end climbs with the board, whose slant is the same 0.42. The first three
            // strings would start too low and are held at 0.2; the last begins at about 0.29.
            var bottom = 0.14f + (x + 0.12f) / MathF.Tan(0.42f) * 0.2f;
            b.Append(Rod(i % 2 == 0 ? Color.Hex("#BFF4FF") : Color.Hex("#FFE07A"), new(x, MathF.Max(0.2f, bottom), 0), new(x, top, 0), 0.014f, 0.014f, 6));
        }
        b.Append(Ball(Color.Hex("#FF8AE6"), 0.06f, 10), At(0.36f, 1.18f, 0));
        return b.Transform(Matrix4x4.CreateScale(1.15f));
    }
}
