/*
 * Builds each washable object from simple solids: a method makes the main body, appends painted
 * parts to it and returns the builder. The methods do not call one another; they share only the
 * palette and three small helpers. Faces and other front details sit at negative z. In each matrix
 * product the left factor acts first, so a part is turned or scaled about its own origin and then
 * moved into place. Parts are often sunk a little into their neighbours, so moving one can open a
 * gap.
 */
using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Wash;

/// <summary>
/// The twelve washable objects as meshes, in their clean colours, standing on y = 0 and about
/// 1.2 to 1.6 units tall, chunky and rounded so that they read at a glance.
/// </summary>
internal static class ObjectModels
{
    /// <summary>
    /// Shared palette: changing a colour here recolours each object that uses it, such as Gold on
    /// the teapot, crown, anchor and lantern. Colours used by a single object are mostly written
    /// where they are used.
    /// </summary>
    private static readonly Color Gold = Color.Hex("#FFC531"), GoldDark = Color.Hex("#E0912A"), Ruby = Color.Hex("#FF4D6D"), Sapphire = Color.Hex("#2FA8FF"), Emerald = Color.Hex("#37C871");
    private static readonly Color Bone = Color.Hex("#F4EBD0"), Steel = Color.Hex("#B8C6D8"), SteelDark = Color.Hex("#6F7F96"), Red = Color.Hex("#E8433F"), Cream = Color.Hex("#FFF3DC");

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// Scales first and moves second, so the position is in final units and is not scaled. For the
    /// skull, a sphere of radius 0.42 with sy 0.82 is 0.344 from centre to top, and its centre
    /// stays at y = 0.62.
    /// </summary>
    private static Matrix4x4 Sized(float sx, float sy, float sz, float x, float y, float z) => Matrix4x4.CreateScale(sx, sy, sz) * At(x, y, z);

    /// <summary>
    /// Sweeps a profile around the y axis in one colour; each point is a radius and a height.
    /// Profiles use a radius of 0.001 where the surface should all but close at the axis.
    /// </summary>
    private static MeshBuilder Lathe(Color c, int segments, params Vector2[] profile) => MeshKit.Lathe(profile, segments).Paint(c);

    public static MeshBuilder Teapot()
    {
        var b = Lathe(Sapphire, 28, new(0.001f, 0), new(0.42f, 0), new(0.56f, 0.22f), new(0.58f, 0.45f), new(0.48f, 0.7f), new(0.3f, 0.8f), new(0.001f, 0.8f));
        // The lid starts at radius 0.32 and height 0.78, just outside and below the pot's top edge
        // at 0.3 and 0.8, so it covers the seam.
        b.Append(Lathe(Cream, 20, new(0.32f, 0.78f), new(0.3f, 0.9f), new(0.12f, 0.98f), new(0.001f, 1f)));
        b.Append(MeshKit.Sphere(0.08f, 12, 8).Paint(Gold), At(0, 1.04f, 0));
        // The spout: a negative turn about z leans its top towards +x, away from the pot.
        b.Append(MeshKit.Capsule(0.07f, 0.62f, 12, 4).Paint(Cream), Matrix4x4.CreateRotationZ(-0.85f) * At(0.68f, 0.5f, 0));
        // The handle is two level bars and an upright, and their numbers depend on each other. The
        // upright's x of -0.86 is -0.5 less the bars' length of 0.36, and its length of 0.42 is
        // the gap between the bars' heights, 0.84 and 0.42.
        b.Append(MeshKit.Cylinder(0.05f, 0.05f, 0.36f, 12).Paint(Cream), Matrix4x4.CreateRotationZ(MathF.PI / 2) * At(-0.5f, 0.84f, 0));
        b.Append(MeshKit.Cylinder(0.05f, 0.05f, 0.36f, 12).Paint(Cream), Matrix4x4.CreateRotationZ(MathF.PI / 2) * At(-0.5f, 0.42f, 0));
        b.Append(MeshKit.Cylinder(0.05f, 0.05f, 0.42f, 12).Paint(Cream), At(-0.86f, 0.42f, 0));
        return b;
    }

    public static MeshBuilder Robot()
    {
        var b = MeshKit.RoundedBox(new Vector3(0.8f, 0.62f, 0.56f), 0.1f).Paint(Steel);
        // Moves all that the builder holds so far, in place. It must come before the first Append,
        // or the appended parts would be lifted by 0.62 as well.
        b.Transform(At(0, 0.62f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.56f, 0.42f, 0.46f), 0.1f).Paint(Steel), At(0, 1.18f, 0));
        b.Append(MeshKit.Sphere(0.08f, 12, 8).Paint(Sapphire), At(-0.13f, 1.22f, -0.24f));
        b.Append(MeshKit.Sphere(0.08f, 12, 8).Paint(Sapphire), At(0.13f, 1.22f, -0.24f));
        b.Append(MeshKit.Cylinder(0.02f, 0.02f, 0.2f, 8).Paint(SteelDark), At(0, 1.48f, 0));
        b.Append(MeshKit.Sphere(0.06f, 10, 6).Paint(Red), At(0, 1.58f, 0));
        // The chest plate spans z -0.315 to -0.265 and the body's front is at -0.28, so the plate
        // is partly sunk and stands 0.035 proud.
        b.Append(MeshKit.RoundedBox(new Vector3(0.32f, 0.18f, 0.05f), 0.03f).Paint(Red), At(0, 0.7f, -0.29f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors both the lean and the position: each arm's top leans in
            // towards the body and its lower end stands out.
            b.Append(MeshKit.Capsule(0.09f, 0.56f, 12, 4).Paint(SteelDark), Matrix4x4.CreateRotationZ(side * 0.25f) * At(side * 0.52f, 0.58f, 0));
            // Boxes are placed by their centre. A leg 0.32 tall centred at 0.16 stands on 0 and
            // reaches 0.32, just inside the body, whose underside is at 0.31.
            b.Append(MeshKit.RoundedBox(new Vector3(0.2f, 0.32f, 0.26f), 0.07f).Paint(SteelDark), At(side * 0.2f, 0.16f, 0));
        }
        return b;
    }

    public static MeshBuilder Idol()
    {
        var stone = Color.Hex("#9BC47A");
        var b = MeshKit.RoundedBox(new Vector3(0.7f, 1.1f, 0.56f), 0.16f).Paint(stone);
        // Lifts only the body, so it has to run before the base and the face are appended. The
        // body then starts at 0.07, the middle of the base slab, which hides the join.
        b.Transform(At(0, 0.62f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.86f, 0.14f, 0.66f), 0.05f).Paint(Color.Hex("#7FA863")), At(0, 0.07f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.5f, 0.1f, 0.08f), 0.04f).Paint(Color.Hex("#6E9456")), At(0, 1.0f, -0.29f));
        // The eyes' centres lie 0.01 behind the front face at z = -0.28, so a little less than
        // half of each sphere shows.
        b.Append(MeshKit.Sphere(0.085f, 12, 8).Paint(Ruby), At(-0.15f, 0.86f, -0.27f));
        b.Append(MeshKit.Sphere(0.085f, 12, 8).Paint(Ruby), At(0.15f, 0.86f, -0.27f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.3f, 0.1f, 0.08f), 0.04f).Paint(Color.Hex("#6E9456")), At(0, 0.58f, -0.29f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.16f, 0.2f, 0.1f), 0.04f).Paint(stone), At(0, 0.73f, -0.3f));
        return b;
    }

    /// <summary>
    /// PaintBy runs over the finished lathe and returns c to keep the orange already there. Cream
    /// goes to heights within 0.06 of 0.6 and within 0.04 of 1.2: the profile points at 0.62 and
    /// 1.18 fall inside a band, while the one at 0.42 keeps its orange. When moving profile points,
    /// check that the bands still catch some.
    /// </summary>
    public static MeshBuilder Vase() => Lathe(Color.Hex("#FF8A3D"), 32, new(0.001f, 0), new(0.22f, 0), new(0.28f, 0.05f), new(0.5f, 0.42f), new(0.52f, 0.62f), new(0.34f, 0.95f), new(0.2f, 1.18f), new(0.26f, 1.36f), new(0.24f, 1.4f), new(0.18f, 1.38f))
        .PaintBy((p, n, c) => MathF.Abs(p.Y - 0.6f) < 0.06f || MathF.Abs(p.Y - 1.2f) < 0.04f ? Cream : c);

    public static MeshBuilder Crown()
    {
        // The profile climbs the outer wall and comes down the inner one, which gives the band its
        // thickness: about 0.5 outside and 0.44 inside.
        var b = Lathe(Gold, 36, new(0.5f, 0), new(0.52f, 0.05f), new(0.5f, 0.4f), new(0.44f, 0.42f), new(0.44f, 0.05f), new(0.42f, 0.001f));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3;
            // Radius 0.47 is midway between the inner and outer walls, so the six points stand on
            // the middle of the rim, 60 degrees apart.
            var (x, z) = (MathF.Cos(a) * 0.47f, MathF.Sin(a) * 0.47f);
            b.Append(MeshKit.Cylinder(0.1f, 0.02f, 0.36f, 10).Paint(Gold), At(x, 0.38f, z));
            b.Append(MeshKit.Sphere(0.06f, 10, 6).Paint(GoldDark), At(x, 0.78f, z));
            // 0.52 radians is about 30 degrees, which puts each gem halfway between two points.
            // Radius 0.51 sets it on the outer wall, and even and odd turns alternate the two
            // colours.
            b.Append(MeshKit.Sphere(0.07f, 10, 6).Paint(i % 2 == 0 ? Ruby : Sapphire), At(MathF.Cos(a + 0.52f) * 0.51f, 0.2f, MathF.Sin(a + 0.52f) * 0.51f));
        }
        b.Append(Lathe(Color.Hex("#C8324D"), 24, new(0.42f, 0.4f), new(0.38f, 0.62f), new(0.001f, 0.7f)));
        b.Append(MeshKit.Sphere(0.09f, 12, 8).Paint(Emerald), At(0, 0.76f, 0));
        // Scales the whole crown about the origin, so what stands at y = 0 stays there while the
        // top grows from 0.85 to about 1.06.
        return b.Transform(Matrix4x4.CreateScale(1.25f));
    }

    public static MeshBuilder DinoSkull()
    {
        // The main sphere is flattened and lengthened before the other parts join, so they keep
        // their own proportions.
        var b = MeshKit.Sphere(0.42f, 20, 14).Paint(Bone).Transform(Sized(1, 0.82f, 1.1f, 0, 0.62f, 0.1f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.5f, 0.3f, 0.62f), 0.14f).Paint(Bone), At(0, 0.42f, -0.42f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.44f, 0.14f, 0.56f), 0.06f).Paint(Color.Hex("#E6D9B4")), At(0, 0.18f, -0.3f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Sphere(0.12f, 12, 8).Paint(Color.Hex("#3A2F4A")), At(side * 0.22f, 0.74f, -0.2f));
            // The negative turn about x leans the horns' tips forward, towards the snout.
            b.Append(MeshKit.Cylinder(0.09f, 0.01f, 0.42f, 10).Paint(Cream), Matrix4x4.CreateRotationX(-0.6f) * At(side * 0.2f, 1.0f, 0.1f));
            // Three teeth a side, at z -0.62, -0.49 and -0.36. The half turn about x points their
            // narrow ends down.
            for (var t = 0; t < 3; t++) b.Append(MeshKit.Cylinder(0.035f, 0.005f, 0.12f, 6).Paint(Cream), Matrix4x4.CreateRotationX(MathF.PI) * At(side * 0.17f, 0.3f, -0.62f + t * 0.13f));
        }
        b.Append(MeshKit.Cylinder(0.08f, 0.01f, 0.3f, 10).Paint(Cream), Matrix4x4.CreateRotationX(-0.3f) * At(0, 0.62f, -0.62f));
        return b.Transform(Matrix4x4.CreateScale(1.15f));
    }

    public static MeshBuilder Anchor()
    {
        var iron = Color.Hex("#4C6FB8");
        var b = MeshKit.Cylinder(0.08f, 0.08f, 1.1f, 14).Paint(iron).Transform(At(0, 0.26f, 0));
        // A lathe turns about y, so its ring lies flat; the quarter turn about x stands it up with
        // its hole facing front and back.
        b.Append(MeshKit.Lathe([new(0.16f, -0.05f), new(0.22f, 0), new(0.22f, 0.04f), new(0.16f, 0.09f)], 24).Paint(Gold), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 1.36f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.62f, 0.1f, 0.12f), 0.04f).Paint(iron), At(0, 1.1f, 0));
        for (var i = 0; i <= 8; i++)
        {
            // The angle runs from 198 to 342 degrees, the lower part of a circle, with its lowest
            // point at i = 4 (270 degrees). Steps of 18 degrees at radius 0.48 put the spheres
            // about 0.15 apart, less than their width of 0.2, so they merge into one curved bar.
            // Fewer steps or smaller spheres would show as beads.
            var a = MathF.PI * (1.1f + 0.8f * i / 8);
            b.Append(MeshKit.Sphere(0.1f, 12, 8).Paint(iron), At(MathF.Cos(a) * 0.48f, 0.62f + MathF.Sin(a) * 0.48f, 0));
        }
        // The sign of side leans each fluke's tip inwards, towards the shank.
        foreach (var side in new[] { -1f, 1f }) b.Append(MeshKit.Cylinder(0.13f, 0.01f, 0.24f, 10).Paint(iron), Matrix4x4.CreateRotationZ(side * 0.9f) * At(side * 0.5f, 0.5f, 0));
        return b;
    }

    public static MeshBuilder Trophy()
    {
        // The last point drops from the rim at 1.26 to 1.18 at the axis, so the cup is closed by a
        // shallow dish and is not hollow.
        var b = Lathe(Gold, 32, new(0.001f, 0.36f), new(0.12f, 0.36f), new(0.1f, 0.52f), new(0.16f, 0.62f), new(0.44f, 0.86f), new(0.52f, 1.22f), new(0.5f, 1.26f), new(0.001f, 1.18f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.62f, 0.34f, 0.62f), 0.06f).Paint(Color.Hex("#7A4CC2")), At(0, 0.17f, 0));
        b.Append(MeshKit.RoundedBox(new Vector3(0.34f, 0.1f, 0.04f), 0.02f).Paint(Cream), At(0, 0.18f, -0.31f));
        // Each handle is a full ring centred at 0.56 with radius 0.22. Its inner edge reaches x =
        // 0.34, inside the bowl, which is about 0.47 wide from the axis at that height, so only
        // the outer part shows.
        foreach (var side in new[] { -1f, 1f })
            b.Append(MeshKit.Lathe([new(0.17f, -0.04f), new(0.22f, 0), new(0.17f, 0.04f)], 20).Paint(GoldDark), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(side * 0.56f, 1.0f, 0));
        return b;
    }

    public static MeshBuilder Helmet()
    {
        var b = Lathe(Steel, 32, new(0.001f, 1.2f), new(0.2f, 1.18f), new(0.4f, 1.06f), new(0.48f, 0.8f), new(0.48f, 0.3f), new(0.44f, 0.02f), new(0.4f, 0.001f));
        // This bar and the next form the dark T of the visor. Their fronts are at z = -0.49, just
        // ahead of the wall's radius of 0.48; any further back, their middles would vanish into
        // the steel.
        b.Append(MeshKit.RoundedBox(new Vector3(0.66f, 0.08f, 0.1f), 0.03f).Paint(Color.Hex("#2E3448")), At(0, 0.72f, -0.44f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.08f, 0.5f, 0.1f), 0.03f).Paint(Color.Hex("#2E3448")), At(0, 0.5f, -0.44f));
        // The crest spans heights 1.05 to 1.55, so its lower part is buried in the dome, whose top
        // is at 1.2.
        b.Append(MeshKit.RoundedBox(new Vector3(0.1f, 0.5f, 0.9f), 0.05f).Paint(Red), At(0, 1.3f, 0.04f));
        b.Append(Lathe(Gold, 32, new(0.5f, 0.9f), new(0.52f, 0.95f), new(0.5f, 1f)));
        return b;
    }

    public static MeshBuilder Lantern()
    {
        var frame = Color.Hex("#3E8E5A");
        var b = MeshKit.RoundedBox(new Vector3(0.62f, 0.12f, 0.62f), 0.05f).Paint(frame).Transform(At(0, 0.06f, 0));
        b.Append(MeshKit.Cylinder(0.24f, 0.24f, 0.66f, 20).Paint(Color.Hex("#FFE07A")), At(0, 0.12f, 0));
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            b.Append(MeshKit.Cylinder(0.04f, 0.04f, 0.7f, 8).Paint(frame), At(x * 0.26f, 0.1f, z * 0.26f));
        // With only four segments the lathe gives a pyramid. The eighth turn about y lines its
        // sides up with the square base, so its corners come over the four posts.
        b.Append(MeshKit.Lathe([new(0.4f, 0), new(0.001f, 0.3f)], 4).Paint(frame), Matrix4x4.CreateRotationY(MathF.PI / 4) * At(0, 0.8f, 0));
        b.Append(MeshKit.Lathe([new(0.12f, -0.03f), new(0.16f, 0), new(0.12f, 0.03f)], 16).Paint(Gold), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 1.2f, 0));
        return b.Transform(Matrix4x4.CreateScale(1.2f));
    }

    public static MeshBuilder Duck()
    {
        var yellow = Color.Hex("#FFD23F");
        // Squashed to 0.8 in height, the body reaches 0.384 below its centre at 0.4, which brings
        // its underside close to the ground.
        var b = MeshKit.Sphere(0.48f, 22, 14).Paint(yellow).Transform(Sized(1, 0.8f, 1.2f, 0, 0.4f, 0.05f));
        b.Append(MeshKit.Sphere(0.3f, 20, 12).Paint(yellow), At(0, 0.98f, -0.22f));
        // The beak is flattened about its own centre and only then placed; scaling after the move
        // would shift its position too.
        b.Append(MeshKit.Sphere(0.13f, 14, 8).Paint(Color.Hex("#FF8A3D")).Transform(Matrix4x4.CreateScale(1.3f, 0.5f, 1.2f)), At(0, 0.92f, -0.52f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Sphere(0.055f, 10, 6).Paint(Color.Hex("#23284A")), At(side * 0.14f, 1.06f, -0.46f));
            // Each wing is about 0.1 from centre to side, so at x = 0.44 it reaches 0.54 and
            // stands out from the body's side at 0.48.
            b.Append(MeshKit.Sphere(0.22f, 14, 8).Paint(Color.Hex("#F5BE2E")).Transform(Matrix4x4.CreateScale(0.45f, 0.8f, 1.3f)), At(side * 0.44f, 0.48f, 0.1f));
        }
        b.Append(MeshKit.Sphere(0.14f, 12, 8).Paint(yellow), Matrix4x4.CreateScale(1, 0.8f, 1.3f) * At(0, 0.62f, 0.6f));
        return b;
    }

    public static MeshBuilder PiggyBank()
    {
        var pink = Color.Hex("#FF9EC4");
        var b = MeshKit.Sphere(0.5f, 24, 16).Paint(pink).Transform(Sized(0.95f, 0.9f, 1.2f, 0, 0.66f, 0));
        // The quarter turn about x lays the cylinder along z, so the snout shows a flat round end
        // to the front.
        b.Append(MeshKit.Cylinder(0.16f, 0.17f, 0.14f, 18).Paint(Color.Hex("#FF7FAF")), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 0.66f, -0.62f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.24f, 0.04f, 0.06f), 0.015f).Paint(Color.Hex("#23284A")), At(0, 1.07f, 0.05f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Sphere(0.05f, 10, 6).Paint(Color.Hex("#23284A")), At(side * 0.17f, 0.9f, -0.5f));
            // The lean about x tips the ears forward; it needs no side factor, because a turn
            // about x is the same for left and right.
            b.Append(MeshKit.Cylinder(0.12f, 0.01f, 0.2f, 10).Paint(Color.Hex("#FF7FAF")), Matrix4x4.CreateRotationX(-0.3f) * At(side * 0.24f, 1.1f, -0.25f));
            foreach (var z in new[] { -0.3f, 0.3f }) b.Append(MeshKit.Cylinder(0.1f, 0.11f, 0.26f, 12).Paint(Color.Hex("#FF7FAF")), At(side * 0.24f, 0, z));
        }
        b.Append(MeshKit.Sphere(0.1f, 12, 8).Paint(Gold), At(0.0f, 0.58f, 0.6f));
        return b;
    }
}
