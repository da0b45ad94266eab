/*
 * Supplies the desert and the beach to Field.BuildGround, which shapes and paints the slab through
 * Relief and Top, then adds props, landmarks and hills. Desert overrides just the props and
 * landmarks and takes the rest from the base class. On the beach, Shore is the one line that Prop,
 * Top and Relief all measure from, so the bare strip, the foam and the drop to the sea move
 * together when it changes.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Stage.Fields.PropKit;

namespace Delvo.Content.Stage.Fields;

/// <summary>Hot golden sand with cacti, sun-baked rocks and a warm, pale sky.</summary>
public sealed class Desert() : Field("Field_Desert", new(Color.Hex("#F2C77B"), Color.Hex("#FFE0A3"), Color.Hex("#C98B4F"), Color.Hex("#F0B56E")),
    new(new SkyGradient(Color.Hex("#3F9BE8"), Color.Hex("#FFEBC8"), Color.Hex("#E8B27A")), Color.Hex("#FFE2B0"), Color.Hex("#A8B4E0")))
{
    private static readonly Color Cactus = Color.Hex("#4FAE5A"), CactusLight = Color.Hex("#7FD16A"), Sandstone = Color.Hex("#D98E56");

    /// <summary>
    /// The last case splits again by ten: slots 4, 14 and 24 get a barrel cactus, 9 and 19 stay
    /// bare.
    /// </summary>
    protected override MeshBuilder? Prop(int i, Vector3 at) => (i % 5) switch
    {
        0 or 1 => Saguaro(i),
        2 => Rock(i, Sandstone),
        3 => Dome(0.6f, 0.2f, Color.Hex("#FFE7B5")),
        _ => i % 10 == 4 ? Barrel(i) : null,
    };

    protected override void Landmarks(MeshBuilder b)
    {
        b.Append(Mesa(1), On(-4.2f, 7.5f));
        b.Append(Saguaro(7), On(3.2f, 5.2f, 1.6f, 30));
        b.Append(Rock(3, Sandstone, 1.1f), On(-2.2f, 4.2f, 1.3f));
    }

    private static MeshBuilder Saguaro(int i)
    {
        var c = new MeshBuilder();
        c.Append(MeshKit.Capsule(0.22f, 1.6f, 10, 3).Paint(Cactus), Move(0, 0.8f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            // The side feeds the hash, so each arm gets its own height. The lying piece at 0.32
            // bridges the trunk, 0.22 in radius, to the upright at 0.45; move one and the arm
            // comes apart.
            var h = 0.7f + Noise.Hash(i, (int)side, 2, 8) * 0.4f;
            c.Append(MeshKit.Capsule(0.13f, 0.32f, 8, 2).Paint(CactusLight), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Move(side * 0.32f, h, 0));
            c.Append(MeshKit.Capsule(0.13f, 0.6f, 8, 2).Paint(CactusLight), Move(side * 0.45f, h + 0.25f, 0));
        }
        return c;
    }

    private static MeshBuilder Barrel(int i)
    {
        var c = new MeshBuilder();
        // Half the height is 0.3 * 1.15 = 0.345, so the body dips 0.045 into the ground and its
        // top, at 0.645, meets the flower.
        c.Append(MeshKit.Sphere(0.3f, 10, 8).Paint(Cactus).Transform(Matrix4x4.CreateScale(1, 1.15f, 1) * Move(0, 0.3f, 0)));
        c.Append(MeshKit.Sphere(0.08f, 8, 5).Paint(Color.Hex(i % 3 == 0 ? "#FF5A8A" : "#FFD23F")), Move(0, 0.65f, 0));
        return c;
    }

    // A flat-topped butte of banded sandstone.
    private static MeshBuilder Mesa(int i) =>
        MeshKit.Cylinder(1.6f, 1.2f, 2.2f, 9).DisplaceByNoise(0.15f, 1.5f, i).Flatten()
            .PaintBy((q, n, _) => n.Y > 0.7f ? Color.Hex("#F2B46E") : Color.Lerp(Sandstone, Color.Hex("#B8643A"), MathF.Floor(q.Y * 3) % 2 * 0.6f));
}

/// <summary>Pale sand running into a strip of turquoise sea, with palms, shells and a bright seaside sky.</summary>
public sealed class Beach() : Field("Field_Beach", new(Color.Hex("#F5DDA0"), Color.Hex("#FFF0C8"), Color.Hex("#D9B77A"), Color.Hex("#5CC07A")),
    new(new SkyGradient(Color.Hex("#1F8FF0"), Color.Hex("#D4F4FF"), Color.Hex("#3FB4E0")), Color.Hex("#FFF0D4"), Color.Hex("#8FB8F0"), 20, 64))
{
    private static readonly Color Frond = Color.Hex("#3FB04A"), FrondLight = Color.Hex("#7FDC5A"), Trunk = Color.Hex("#C99A62");
    private static readonly Color Shallow = Color.Hex("#3FD6D0"), Deep = Color.Hex("#1F8FD6");

    // Where the sand meets the water, a gentle curve across the back of the field.
    private static float Shore(float x) => 5.6f + 0.8f * MathF.Sin(x * 0.5f);

    /// <summary>
    /// Props stop 0.8 short of the water, 0.2 before the foam in Top begins. At x = 0 the shore is
    /// at 5.6, so slots past z = 4.8 stay bare.
    /// </summary>
    protected override MeshBuilder? Prop(int i, Vector3 at) =>
        at.Z > Shore(at.X) - 0.8f ? null : (i % 6) switch
        {
            0 or 1 => Palm(i, Trunk, Frond, FrondLight),
            2 or 3 => Shell(i),
            4 => Rock(i, Color.Hex("#C8B8A0"), 0.5f),
            _ => Starfish(i),
        };

    /// <summary>
    /// The white band runs from 0.6 before the shore to 0.2 past it, across the step in Relief.
    /// Beyond it depth gives up to 0.8 of the blend and patch 0.2, so the weight stays in 0..1: 6
    /// past the shore with patch 0.5 gives 0.4 + 0.1 = 0.5.
    /// </summary>
    protected override Color Top(Vector3 q, float patch)
    {
        var wet = q.Z - Shore(q.X);
        if (wet < -0.6f) return base.Top(q, patch);
        if (wet < 0.2f) return Color.White;
        return Color.Lerp(Shallow, Deep, Math.Clamp((wet - 1) / 10, 0, 1) * 0.8f + patch * 0.2f);
    }

    // The sea lies flat and a little below the sand.
    protected override float Relief(Vector3 q) => q.Z > Shore(q.X) ? -0.2f : base.Relief(q) * 0.5f;

    /// <summary>
    /// The green dome is narrower but peaks at 3.4 against the sand's 2.2, so it breaks through in
    /// the middle and leaves a beach round it.
    /// </summary>
    protected override MeshBuilder Hill(int i) =>
        new MeshBuilder().Append(Dome(6, 2.2f, Color.Hex("#F5DDA0"), 20)).Append(Dome(4.5f, 3.2f, i % 2 == 0 ? Colors.Hill : FrondLight, 20), Move(0, 0.2f, 0));

    protected override void Landmarks(MeshBuilder b)
    {
        // Nothing checks landmarks against Shore, so keep them on the sand by hand; this palm is
        // the closest, at z = 3.9 with the shore near 4.8. The two turns lean the palms outward,
        // away from the middle.
        b.Append(Palm(2, Trunk, Frond, FrondLight), On(-3.6f, 3.9f, 1.9f, 160));
        b.Append(Palm(6, Trunk, Frond, FrondLight), On(4.1f, 3.5f, 1.6f, 20));
        b.Append(Umbrella(), On(1.7f, 3.6f, 1.1f));
        b.Append(Shell(1), On(-1.7f, 3.3f, 1.6f, 30));
        b.Append(Starfish(2), On(3f, 3.1f, 1.6f));
    }

    private static MeshBuilder Shell(int i)
    {
        var s = MeshKit.Sphere(0.22f, 12, 6).Transform(Matrix4x4.CreateScale(1, 0.45f, 1.1f) * Move(0, 0.05f, 0));
        // Scattered shells have i % 6 of 2 or 3, so they take the last or the first tint; the
        // middle one goes to the landmark, Shell(1).
        var tint = Color.Hex(i % 3 == 0 ? "#FFB4C8" : i % 3 == 1 ? "#FFF4E4" : "#FFD2A0");
        // Ribs fanning out from the hinge.
        return s.PaintBy((q, _, _) => MathF.Sin(MathF.Atan2(q.X, q.Z + 0.25f) * 18) > 0 ? tint : tint * 0.85f);
    }

    private static MeshBuilder Starfish(int i)
    {
        var s = new MeshBuilder();
        // Scattered starfish have odd slots (i % 6 is 5) and come out in the second colour; the
        // landmark's 2 picks the first.
        var c = Color.Hex(i % 2 == 0 ? "#FF7A5A" : "#FFB03F");
        for (var k = 0; k < 5; k++)
        {
            s.Append(MeshKit.Sphere(0.1f, 8, 5).Paint(c).Transform(Matrix4x4.CreateScale(2, 0.5f, 0.8f) * Move(0.18f, 0.04f, 0)), Matrix4x4.CreateRotationY(k * MathF.Tau / 5));
        }
        return s;
    }

    private static MeshBuilder Umbrella()
    {
        var u = new MeshBuilder();
        u.Append(MeshKit.Cylinder(0.035f, 0.035f, 1.5f, 6).Paint(Color.White));
        var canopy = MeshKit.Cylinder(0.9f, 0.05f, 0.35f, 12);
        // Twelve wedges of 30 degrees, matching the canopy's 12 sides. Adding pi keeps the wedge
        // number from going negative.
        canopy.PaintBy((q, _, _) => MathF.Floor((MathF.Atan2(q.Z, q.X) + MathF.PI) / MathF.Tau * 12) % 2 == 0 ? Color.Hex("#FF5A5F") : Color.White);
        u.Append(canopy, Move(0, 1.35f, 0));
        u.Append(MeshKit.RoundedBox(new Vector3(0.5f, 0.04f, 0.9f), 0.02f).Paint(Color.Hex("#2FA8FF")), Move(0.6f, 0.03f, 0.2f));
        return u;
    }
}
