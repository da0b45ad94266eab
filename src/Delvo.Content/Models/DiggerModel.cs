using System.Numerics;
using Delvo.Platform.Graphics;
using P = Delvo.Content.Models.ModelPalette;

namespace Delvo.Content.Models;

/// <summary>A digger's meshes, one per moving piece, each built about its own joint.</summary>
public sealed record DiggerMeshes(Mesh Body, Mesh Head, Mesh ArmLeft, Mesh ArmRight, Mesh Pickaxe);

/// <summary>
/// The digger: two and a half heads tall, feet at the origin, facing forward (+z), about one
/// unit tall. Each piece is built in its joint's space: the body about the feet (so a squash
/// stays on the ground), the head about the neck, the arms about the shoulders, the pickaxe
/// about the right mitten.
/// </summary>
public static class DiggerModel
{
    public static readonly Vector3 Neck = new(0, 0.6f, 0);
    public static readonly Vector3 ShoulderLeft = new(-0.2f, 0.5f, 0.02f);
    public static readonly Vector3 ShoulderRight = new(0.2f, 0.5f, 0.02f);

    /// <summary>The arms' pitch at rest, in degrees: forward, with the pick's head on the ground.</summary>
    public const float RestArms = -50f;

    /// <summary>Where the right mitten holds the pickaxe, in the right arm's space.</summary>
    public static readonly Vector3 Grip = new(-0.1f, -0.27f, 0.04f);

    /// <summary>
    /// The sizes, in pixels to a unit, for which the crew's meshes (bodies, tools and head skins)
    /// are cut besides full detail: the stage's nearest digger stays under the larger, and the
    /// shadow map asks for the smaller (see the renderer's shadow pass). Close-ups, such as the
    /// popups' previews, draw the full meshes.
    /// </summary>
    public static readonly float[] Cuts = [32, 240];

    public static DiggerMeshes Build(int level)
    {
        level = P.Level(level);
        return new DiggerMeshes(
            Mesh.Cut(d => Body(level, d), $"Digger {level} body", Cuts),
            Mesh.Cut(d => Head(level, d), $"Digger {level} head", Cuts),
            Mesh.Cut(d => Arm(level, -1, d), $"Digger {level} left arm", Cuts),
            Mesh.Cut(d => Arm(level, 1, d), $"Digger {level} right arm", Cuts),
            Mesh.Cut(Pickaxe, "Pickaxe", Cuts));
    }

    private static Matrix4x4 At(Vector3 p) => Matrix4x4.CreateTranslation(p);

    private static Matrix4x4 Scaled(Vector3 s, Vector3 p) => Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(p);

    private static MeshBuilder Body(int level, Detail d)
    {
        var suit = P.Suit(level);
        var dark = suit * 0.78f;
        var b = new MeshBuilder();
        // Overalls below the chest, shirt above: the level colour is the biggest patch on screen.
        // The shirt's edge and the soles' lie between rows of their boxes' rounding, and fewer rows
        // would move them: those boxes are cut coarser only where the move would not show.
        var painted = d.Shows(0.02f) ? default : d;
        var torso = MeshKit.RoundedBox(new Vector3(0.4f, 0.38f, 0.3f), 0.13f, 4, painted)
            .PaintBy((p, _, _) => p.Y > 0.07f ? P.Shirt : suit);
        b.Append(torso, At(new Vector3(0, 0.4f, 0)));
        b.Append(MeshKit.Cylinder(0.205f, 0.205f, 0.045f, 24, d).Paint(P.Belt), Scaled(new Vector3(1, 1, 0.76f), new Vector3(0, 0.29f, 0)));
        b.Append(MeshKit.RoundedBox(new Vector3(0.07f, 0.055f, 0.03f), 0.012f, 2, d).Paint(P.Buckle), At(new Vector3(0, 0.312f, 0.152f)));
        // Bib and straps of the overalls over the shirt.
        b.Append(MeshKit.RoundedBox(new Vector3(0.2f, 0.12f, 0.04f), 0.02f, 2, d).Paint(suit), At(new Vector3(0, 0.47f, 0.135f)));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.RoundedBox(new Vector3(0.045f, 0.16f, 0.03f), 0.012f, 2, d).Paint(suit), At(new Vector3(side * 0.085f, 0.54f, 0.12f)));
            b.Append(MeshKit.Sphere(0.016f, 8, 6, d).Paint(P.Buckle), At(new Vector3(side * 0.075f, 0.5f, 0.16f)));
            b.Append(MeshKit.Capsule(0.075f, 0.24f, 12, 3, d).Paint(dark), At(new Vector3(side * 0.09f, 0.17f, 0)));
            var boot = MeshKit.RoundedBox(new Vector3(0.15f, 0.11f, 0.23f), 0.05f, 3, painted)
                .PaintBy((p, _, _) => p.Y < -0.03f ? P.Sole : P.Boot);
            b.Append(boot, At(new Vector3(side * 0.095f, 0.055f, 0.03f)));
        }
        Gear(b, level, suit, d);
        return b;
    }

    // Each level earns more kit, so that a higher digger reads as one at a glance: pouches on
    // the belt from level 3, shoulder pads and a backpack from level 4, a gem on the pack at 5.
    private static void Gear(MeshBuilder b, int level, Color suit, Detail d)
    {
        if (level >= 3)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var pouch = MeshKit.RoundedBox(new Vector3(0.08f, 0.08f, 0.06f), 0.02f, 2, d).Paint(P.Belt * 1.15f);
                b.Append(pouch, At(new Vector3(side * 0.17f, 0.28f, 0.1f)));
            }
        }
        if (level >= 4)
        {
            var pad = level == 5 ? P.Buckle : suit * 0.7f;
            foreach (var side in new[] { -1f, 1f })
            {
                b.Append(MeshKit.Sphere(0.085f, 14, 8, d).Paint(pad), Scaled(new Vector3(1.1f, 0.6f, 1.05f), new Vector3(side * 0.2f, 0.56f, 0.01f)));
            }
            var pack = MeshKit.RoundedBox(new Vector3(0.28f, 0.3f, 0.14f), 0.06f, 3, d).Paint(level == 5 ? P.Helmet(5) : P.Steel * 0.85f);
            b.Append(pack, At(new Vector3(0, 0.42f, -0.19f)));
            b.Append(MeshKit.Cylinder(0.04f, 0.04f, 0.22f, 10, d).Paint(P.Steel), At(new Vector3(0.09f, 0.52f, -0.27f)));
        }
        if (level == 5)
        {
            var gem = MeshKit.Lathe([new(0, -0.05f), new(0.05f, 0), new(0, 0.05f)], 6, hardProfile: true, d).Flatten().Paint(P.Crystal);
            b.Append(gem, Matrix4x4.CreateRotationX(MathF.PI / 2) * At(new Vector3(0, 0.44f, -0.265f)));
        }
    }

    private static MeshBuilder Head(int level, Detail d)
    {
        var b = new MeshBuilder();
        var c = new Vector3(0, 0.18f, 0);
        b.Append(MeshKit.Sphere(0.2f, 28, 18, d).Paint(P.Skin), Scaled(new Vector3(1.06f, 0.98f, 1), c));
        // Ears, nose, cheeks, eyes with a glint, and a smile: a face that reads at a glance.
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Sphere(0.045f, 10, 8, d).Paint(P.SkinShade), Scaled(new Vector3(0.6f, 1, 1), c + new Vector3(side * 0.205f, -0.01f, 0)));
            b.Append(MeshKit.Sphere(0.04f, 12, 8, d).Paint(P.Cheek), Scaled(new Vector3(1, 0.7f, 0.45f), c + new Vector3(side * 0.115f, -0.045f, 0.16f)));
            b.Append(MeshKit.Sphere(0.034f, 12, 10, d.Scaled(1.15f)).Paint(P.Ink), Scaled(new Vector3(0.85f, 1.15f, 0.55f), c + new Vector3(side * 0.07f, 0.02f, 0.184f)));
            b.Append(MeshKit.Sphere(0.011f, 8, 6, d).Paint(Color.White), At(c + new Vector3(side * 0.07f + 0.01f, 0.036f, 0.2f)));
        }
        b.Append(MeshKit.Sphere(0.034f, 12, 10, d.Scaled(1.1f)).Paint(P.SkinShade), Scaled(new Vector3(1.1f, 0.9f, 1), c + new Vector3(0, -0.025f, 0.2f)));
        // The smile: a row of beads along a curve, merged into one stroke.
        for (var i = -3; i <= 3; i++)
        {
            var x = i * 0.012f;
            b.Append(MeshKit.Sphere(0.011f, 8, 6, d).Paint(P.Ink), Scaled(new Vector3(1, 1, 0.6f), c + new Vector3(x, -0.088f + 4.5f * x * x, 0.181f - 2f * x * x)));
        }
        // Hard hat: a dome, a brim, a ridge; from level 3 a lamp.
        var hat = P.Helmet(level);
        Vector2[] dome = [new(0.218f, 0), new(0.214f, 0.05f), new(0.195f, 0.11f), new(0.16f, 0.16f), new(0.1f, 0.195f), new(0, 0.21f)];
        b.Append(MeshKit.Lathe(dome, 32, detail: d).Paint(hat), Matrix4x4.CreateRotationX(-0.12f) * At(c + new Vector3(0, 0.045f, -0.012f)));
        var brim = MeshKit.Cylinder(0.245f, 0.235f, 0.03f, 32, d.Scaled(1.12f)).Paint(hat * 0.9f);
        b.Append(brim, Matrix4x4.CreateScale(1, 1, 1.12f) * Matrix4x4.CreateRotationX(-0.12f) * At(c + new Vector3(0, 0.035f, 0.02f)));
        if (level >= 3)
        {
            var lamp = MeshKit.Cylinder(0.05f, 0.055f, 0.05f, 16, d).PaintBy((p, _, _) => p.Y > 0.045f ? P.Lamp : P.Ink);
            b.Append(lamp, Matrix4x4.CreateRotationX(MathF.PI / 2 - 0.55f) * At(c + new Vector3(0, 0.15f, 0.2f)));
        }
        else
        {
            // A badge on the front of the hat; higher levels wear a lamp there.
            b.Append(MeshKit.Cylinder(0.045f, 0.045f, 0.02f, 16, d).Paint(Color.White), Matrix4x4.CreateRotationX(MathF.PI / 2 - 0.55f) * At(c + new Vector3(0, 0.14f, 0.19f)));
        }
        if (level >= 2)
        {
            // Goggles pushed up on the hat, their strap round the dome.
            b.Append(MeshKit.Cylinder(0.225f, 0.225f, 0.035f, 32, d).Paint(P.Ink * 1.6f), Matrix4x4.CreateRotationX(-0.35f) * At(c + new Vector3(0, 0.1f, 0.005f)));
            foreach (var side in new[] { -1f, 1f })
            {
                var lens = MeshKit.Cylinder(0.045f, 0.045f, 0.04f, 16, d).PaintBy((p, _, _) => p.Y > 0.015f ? P.Crystal : P.Ink * 1.4f);
                b.Append(lens, Matrix4x4.CreateRotationX(MathF.PI / 2 - 0.35f) * At(c + new Vector3(side * (level >= 3 ? 0.11f : 0.055f), 0.12f, 0.2f)));
            }
        }
        if (level == 5)
        {
            // A crest of three spikes along the gold helmet.
            for (var i = -1; i <= 1; i++)
            {
                var spike = MeshKit.Lathe([new(0.035f, 0), new(0, 0.09f - MathF.Abs(i) * 0.02f)], 8, hardProfile: true, d).Paint(P.Buckle);
                b.Append(spike, Matrix4x4.CreateRotationX(i * 0.45f) * At(c + new Vector3(0, 0.245f, 0) + new Vector3(0, -MathF.Abs(i) * 0.025f, i * 0.09f)));
            }
        }
        return b;
    }

    // An arm hangs from its shoulder and slants in, so that both mittens meet on the handle.
    private static MeshBuilder Arm(int level, float side, Detail d)
    {
        var b = new MeshBuilder();
        var hand = new Vector3(-side * 0.1f, -0.27f, 0.04f);
        var dir = Vector3.Normalize(hand);
        var length = hand.Length();
        var sleeve = MeshKit.Capsule(0.058f, length + 0.03f, 12, 3, d).Paint(P.Suit(level));
        b.Append(sleeve, Matrix4x4.CreateTranslation(0, -(length + 0.03f) / 2 + 0.03f, 0) * Matrix4x4.CreateFromQuaternion(Rotation(-Vector3.UnitY, dir)));
        b.Append(MeshKit.Cylinder(0.064f, 0.064f, 0.035f, 16, d).Paint(P.Shirt), Matrix4x4.CreateTranslation(0, -length + 0.04f, 0) * Matrix4x4.CreateFromQuaternion(Rotation(-Vector3.UnitY, dir)));
        b.Append(MeshKit.Sphere(0.072f, 16, 12, d).Paint(P.Mitten), Scaled(new Vector3(1, 0.9f, 1.05f), hand));
        b.Append(MeshKit.Sphere(0.034f, 10, 8, d).Paint(P.Mitten), At(hand + new Vector3(-side * 0.05f, 0.03f, 0.045f)));
        return b;
    }

    private static Quaternion Rotation(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(from), Vector3.Normalize(to)), -1, 1));
        return axis.LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    // The default weapon, held before any ship skin hands out its own.
    private static MeshBuilder Pickaxe(Detail d) => Stage.WeaponModel.Pickaxe(d, P.Steel, P.SteelEdge, P.Wood, P.WoodDark);
}
