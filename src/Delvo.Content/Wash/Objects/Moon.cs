/*
 * Makes five painted space-themed models and the table through which they are found by name and
 * id. Each builder grows one mesh: solids are shaped about their own origin, painted there, then
 * turned and moved into place. That order matters, because the painting rules test local
 * coordinates and would miss their marks on a part already placed. Some models are scaled as a
 * whole at the end, about the origin, so what rests on y = 0 stays there.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Wash.Objects.Parts;

namespace Delvo.Content.Wash.Objects;

/// <summary>The wash objects of the moon: space-age gear and a piece of the moon itself.</summary>
internal static class Moon
{
    public static readonly WashObjectKind[] Kinds =
    [
        new("SpaceHelmet", "space_helmet_01", SpaceHelmet),
        new("MoonRover", "moon_rover_01", MoonRover),
        new("Satellite", "satellite_01", Satellite),
        new("RayGun", "ray_gun_01", RayGun),
        new("MoonRock", "moon_rock_01", MoonRock, Bump.Stone),
    ];

    public static MeshBuilder SpaceHelmet()
    {
        var visor = Color.Hex("#FFB02E");
        // A round white helmet with a big gold visor, a collar ring, a lamp on each side and an aerial.
        var b = Ball(White, 0.5f, 32).Transform(At(0, 0.72f, 0));
        // The ball is flattened first, then painted, then placed, so the pale glint is measured
        // from the visor's own centre. With a depth of 0.44 * 0.5 = 0.22 around z = -0.3, the
        // visor reaches -0.52, just in front of the white ball's -0.5.
        b.Append(Ball(visor, 0.44f, 28).Transform(Matrix4x4.CreateScale(1, 0.78f, 0.5f)).PaintBy((p, n, c) => p.Y > 0.12f && p.X < -0.05f && p.X > -0.22f ? Color.Hex("#FFE7A8") : c), At(0, 0.78f, -0.3f));
        b.Append(Lathe(Sapphire, 36, new(0.001f, 0), new(0.42f, 0), new(0.46f, 0.06f), new(0.44f, 0.22f), new(0.36f, 0.28f), new(0.001f, 0.28f)));
        b.Append(Torus(SteelDark, 0.44f, 0.035f, 36, 8), At(0, 0.22f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            // The sign of side turns the lamp housing's axis outwards on either side. It runs from
            // 0.46 to 0.56 along x, and the red ball at 0.57 sits on its end.
            b.Append(Lathe(Steel, 16, new(0.001f, 0), new(0.1f, 0), new(0.1f, 0.1f), new(0.001f, 0.1f)), Matrix4x4.CreateRotationZ(side * -MathF.PI / 2) * At(side * 0.46f, 0.74f, 0));
            b.Append(Ball(Red, 0.05f, 10), At(side * 0.57f, 0.74f, 0));
        }
        b.Append(Rod(SteelDark, new(0.26f, 1.1f, 0.1f), new(0.3f, 1.42f, 0.1f), 0.018f, 0.014f, 8));
        b.Append(Ball(Red, 0.045f, 10), At(0.3f, 1.44f, 0.1f));
        b.Append(Box(Red, 0.2f, 0.08f, 0.04f, 0.015f), At(0, 0.13f, -0.44f));
        return b;
    }

    public static MeshBuilder MoonRover()
    {
        var panel = Color.Hex("#2F6BFF");
        // Six fat wheels under a white cab, a blue solar panel on its back, a camera head on a mast and a dish.
        var body = Box(White, 0.96f, 0.28f, 0.56f, 0.08f).PaintBy((p, n, c) => n.Z < -0.9f && MathF.Abs(p.Y) < 0.06f ? Gold : c);
        var b = body.Transform(At(0, 0.42f, 0));
        foreach (var x in new[] { -0.36f, 0f, 0.36f })
        {
            foreach (var z in new[] { -0.34f, 0.34f })
            {
                // The wheel is painted while it still lies flat about y: gold near the axis on its
                // flat sides, elsewhere twelve pairs of dark and light sectors. A turn of 0.05
                // gives 0.6 after the multiplication, so it takes the lighter colour.
                var wheel = Lathe(SteelDark, 20, new(0.001f, -0.07f), new(0.14f, -0.07f), new(0.16f, 0), new(0.14f, 0.07f), new(0.001f, 0.07f))
                    .PaintBy((p, n, c) => MathF.Abs(n.Y) > 0.7f && MathF.Sqrt(p.X * p.X + p.Z * p.Z) < 0.08f ? Gold : (Turn(p) * 12 % 1 < 0.5f ? c : Color.Hex("#55637A")));
                // The quarter turn lays the axle along z. The centre height equals the wheel's
                // largest radius, 0.16, so the wheel just touches the ground; change both
                // together.
                b.Append(wheel, Matrix4x4.CreateRotationX(MathF.PI / 2) * At(x, 0.16f, z));
            }
        }
        // Adding 1 keeps the value positive, since % in C# keeps the sign of its left side and a
        // negative remainder would always pass the test. Grid lines fall 0.1 apart and are 0.008
        // wide.
        b.Append(Box(panel, 0.8f, 0.04f, 0.5f, 0.015f).PaintBy((p, n, c) => (p.X + 1) * 10 % 1 < 0.08f || (p.Z + 1) * 10 % 1 < 0.08f ? Steel : c), Matrix4x4.CreateRotationZ(0.2f) * At(0.05f, 0.66f, 0.06f));
        b.Append(Rod(Steel, new(-0.3f, 0.56f, -0.15f), new(-0.3f, 0.98f, -0.15f), 0.03f, 0.03f, 8));
        b.Append(Box(Gold, 0.22f, 0.14f, 0.14f, 0.04f), At(-0.3f, 1.04f, -0.15f));
        foreach (var side in new[] { -1f, 1f }) b.Append(Ball(Ink, 0.035f, 10), At(-0.3f + side * 0.05f, 1.05f, -0.22f));
        b.Append(Lathe(Steel, 20, new(0.001f, 0), new(0.16f, 0.06f), new(0.17f, 0.08f)).PaintBy((p, n, c) => c), Matrix4x4.CreateRotationZ(-0.6f) * At(0.36f, 0.9f, 0.1f));
        b.Append(Rod(Steel, new(0.36f, 0.7f, 0.1f), new(0.36f, 0.88f, 0.1f), 0.02f, 0.02f, 8));
        return b.Transform(Matrix4x4.CreateScale(1.2f));
    }

    public static MeshBuilder Satellite()
    {
        var foil = Color.Hex("#FFB02E");
        var panel = Color.Hex("#2F6BFF");
        // A gold-foil body with two wide solar wings and a dish to the front, held up on a display stand.
        var b = Plinth(SteelDark, Color.Hex("#3A4560"), 0.36f, 0.12f);
        b.Append(Rod(Steel, new(0, 0.12f, 0), new(0, 0.54f, 0), 0.04f, 0.04f, 10));
        b.Append(Box(foil, 0.42f, 0.5f, 0.42f, 0.08f).PaintBy((p, n, c) => Noise.Value3(p * 16, 7) > 0.7f ? Color.Hex("#FFD36B") : c), At(0, 0.8f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            // The strut starts inside the body, whose side is at 0.21, and ends at 0.32, the inner
            // edge of a wing 0.4 wide centred at 0.52.
            b.Append(Rod(Steel, new(side * 0.2f, 0.8f, 0), new(side * 0.32f, 0.8f, 0), 0.025f, 0.025f, 8).Transform(Matrix4x4.Identity));
            var wing = Box(panel, 0.4f, 0.4f, 0.04f, 0.015f).PaintBy((p, n, c) => (p.X + 1) * 8 % 1 < 0.1f || (p.Y + 1) * 8 % 1 < 0.1f ? Steel : c);
            b.Append(wing, At(side * 0.52f, 0.8f, 0));
        }
        b.Append(Lathe(White, 24, new(0.001f, 0), new(0.2f, 0.08f), new(0.24f, 0.12f), new(0.22f, 0.12f), new(0.001f, 0.03f)), FacingFront(0, 0.8f, -0.24f));
        b.Append(Rod(SteelDark, new(0, 0.8f, -0.28f), new(0, 0.8f, -0.42f), 0.015f, 0.015f, 6));
        b.Append(Ball(Red, 0.035f, 8), At(0, 0.8f, -0.43f));
        b.Append(Rod(SteelDark, new(0, 1.05f, 0), new(0, 1.3f, 0), 0.015f, 0.012f, 6));
        b.Append(Ball(Red, 0.035f, 8), At(0, 1.32f, 0));
        return b.Transform(Matrix4x4.CreateScale(1.1f));
    }

    public static MeshBuilder RayGun()
    {
        var red = Color.Hex("#FF3B4E");
        var glow = Color.Hex("#5CF2FF");
        // A finned, bulbous pistol with ringed barrel and a glowing tip, stood on a display stand.
        var body = Lathe(red, 28, new(0.001f, -0.36f), new(0.14f, -0.32f), new(0.2f, -0.18f), new(0.2f, -0.02f), new(0.12f, 0.08f), new(0.07f, 0.14f), new(0.07f, 0.42f), new(0.12f, 0.48f), new(0.08f, 0.52f), new(0.001f, 0.52f))
            .PaintBy((p, n, c) => p.Y > 0.47f && n.Y > 0.3f ? glow : p.Y > 0.12f && p.Y < 0.44f && (int)(p.Y * 28) % 3 == 0 ? Gold : c);
        // The barrel was lathed and painted upright, with p.Y as the distance along it. Only now
        // is it laid over, muzzle towards +x. The gold rings come from whole steps of 1/28: a
        // height of 0.14 gives 3 and is gold, 0.16 gives 4 and stays red.
        var gun = body.Transform(Matrix4x4.CreateRotationZ(-MathF.PI / 2) * At(0, 0.9f, 0));
        gun.Append(Lathe(glow, 20, new(0.04f, 0), new(0.14f, 0.03f), new(0.15f, 0.06f), new(0.04f, 0.04f)), Matrix4x4.CreateRotationZ(-MathF.PI / 2) * At(0.46f, 0.9f, 0));
        foreach (var a in new[] { 0f, MathF.PI / 2, -MathF.PI / 2 })
        {
            var fin = MeshKit.Extrude([new(-0.36f, 0.12f), new(-0.12f, 0.12f), new(-0.3f, 0.34f), new(-0.44f, 0.34f)], 0.04f, 0.015f).Paint(Gold);
            // The outline has x along the barrel and y outwards, so turning about x before the
            // lift swings the fin round the barrel. The three angles point up, to +z and to -z,
            // leaving the underside free for the grip.
            gun.Append(fin, Matrix4x4.CreateRotationX(a) * At(0, 0.9f, 0));
        }
        gun.Append(Box(Color.Hex("#7A5CFF"), 0.14f, 0.36f, 0.12f, 0.05f), Matrix4x4.CreateRotationZ(0.3f) * At(-0.14f, 0.66f, 0));
        gun.Append(Tube(Gold, 8, (new(-0.02f, 0.74f, 0), 0.02f), (new(0.06f, 0.66f, 0), 0.02f), (new(0.02f, 0.62f, 0), 0.02f)));
        gun.Append(Plinth(Color.Hex("#7A5CFF"), Color.Hex("#4A2F8A"), 0.34f, 0.12f));
        gun.Append(Rod(Steel, new(-0.1f, 0.12f, 0), new(-0.1f, 0.52f, 0), 0.03f, 0.03f, 8));
        return gun.Transform(Matrix4x4.CreateScale(1.25f));
    }

    public static MeshBuilder MoonRock()
    {
        var rock = Color.Hex("#A8B4D8");
        // A lumpy piece of the moon, pocked with craters and sprouting blue crystals, on a museum stand.
        var craters = new[] { new Vector3(-0.2f, 0.1f, -0.4f), new Vector3(0.22f, 0.26f, -0.34f), new Vector3(0.05f, -0.1f, -0.45f), new Vector3(0.4f, -0.05f, 0.1f), new Vector3(-0.38f, 0.2f, 0.2f) };
        // Craters are only painted, not dented, and their centres are relative to the ball's
        // centre, so the lift has to wait until after this. Colour is chosen from the displaced
        // surface: within 0.1 of a centre is the dark floor, up to 0.13 the pale rim. The point
        // (0.4, -0.05, 0.22) is 0.12 from the fourth centre and becomes rim.
        var b = Ball(rock, 0.46f, 28).Transform(Matrix4x4.CreateScale(1.15f, 0.9f, 1)).DisplaceByNoise(0.06f, 4, 11).PaintBy((p, n, c) =>
        {
            foreach (var k in craters)
            {
                var d = Vector3.Distance(p, k);
                if (d < 0.1f) return Color.Hex("#7C88B0");
                if (d < 0.13f) return Color.Hex("#D4DCF2");
            }
            return Noise.Value3(p * 10, 12) > 0.75f ? Color.Hex("#939FC6") : c;
        });
        b.Transform(At(0, 0.66f, 0));
        foreach (var (x, y, z, lean) in new[] { (0.18f, 1.0f, -0.05f, 0.4f), (0.28f, 0.92f, 0.1f, 0.9f), (0.05f, 1.02f, 0.1f, -0.2f) })
        {
            // The root is sunk 0.08 so that the crystal grows out of the rock. Lean is the angle
            // from upright towards +x: 0.9 moves the tip by about 0.23 sideways and 0.19 up.
            var root = new Vector3(x, y - 0.08f, z);
            b.Append(Rod(Color.Hex("#5CF2FF"), root, root + new Vector3(MathF.Sin(lean), MathF.Cos(lean), 0) * 0.3f, 0.07f, 0.01f, 6));
        }
        b.Append(Plinth(Color.Hex("#3A4560"), Color.Hex("#2A3350"), 0.44f, 0.24f));
        b.Append(Box(Gold, 0.3f, 0.1f, 0.03f, 0.01f), At(0, 0.12f, -0.44f));
        return b;
    }
}
