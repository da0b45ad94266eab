/*
 * Shapes a cratered ground for Field.BuildGround, which bends the slab by Relief, asks Prop for
 * each slot it keeps, then calls Landmarks. Hills and top colours come from the base class. Relief
 * also sets the height at which props and landmarks stand, so a change to it moves them with the
 * ground.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Stage.Fields.PropKit;

namespace Delvo.Content.Stage.Fields;

/// <summary>Grey dust pitted with craters, boulders and a planted flag under a black sky. No plants.</summary>
public sealed class Moon() : Field("Field_Moon", new(Color.Hex("#8A8C9C"), Color.Hex("#B2B4C2"), Color.Hex("#6A6D80"), Color.Hex("#7A7D90")),
    new(new SkyGradient(Color.Hex("#03050F"), Color.Hex("#262C4A"), Color.Hex("#0E1226")), Color.White, Color.Hex("#8088B8"), 30, 90))
{
    private static readonly Color Dust = Color.Hex("#9A9CAA"), Dark = Color.Hex("#5E6072");

    /// <summary>
    /// Slots 4, 9, 14 and so on stay bare. A crater's skirt reaches 1.4 times the radius given
    /// here, before Scatter scales it.
    /// </summary>
    protected override MeshBuilder? Prop(int i, Vector3 at) => (i % 5) switch
    {
        0 or 1 => Crater(i, 0.8f + Noise.Hash(i, 9, 0, 2) * 0.6f),
        2 => Rock(i, Dark, 0.9f),
        3 => Rock(i, Dust, 0.5f),
        _ => null,
    };

    protected override void Landmarks(MeshBuilder b)
    {
        b.Append(Flag(), On(2.8f, 4.6f, 1.4f, 20));
        b.Append(Crater(1, 2.2f), On(-2.8f, 5.5f));
        // About 1.94 from the crater's centre, so it stands inside the 2.2 rim.
        b.Append(Rock(2, Dark, 1.2f), On(-4.4f, 4.4f, 2f));
        b.Append(Rock(5, Dust, 0.9f), On(4.2f, 7f, 1.6f));
    }

    // Low rolling dust, with no bumps the craters would sit awkwardly on.
    protected override float Relief(Vector3 q) => base.Relief(q) * 0.4f;

    /// <summary>A bowl with a raised rim, darker inside.</summary>
    private static MeshBuilder Crater(int i, float r) =>
        MeshKit.Lathe([new(r * 1.4f, 0), new(r, r * 0.18f), new(r * 0.8f, r * 0.08f), new(0, -r * 0.05f)], 18).DisplaceByNoise(r * 0.03f, 2 / r, i)
            .PaintBy((q, _, _) => new Vector2(q.X, q.Z).Length() < r * 0.85f ? Dark : Dust);

    private static MeshBuilder Flag()
    {
        var f = new MeshBuilder();
        f.Append(MeshKit.Cylinder(0.03f, 0.03f, 2f, 8).Paint(Color.Hex("#E4ECF7")));
        var cloth = MeshKit.RoundedBox(new Vector3(0.9f, 0.55f, 0.03f), 0.01f).Transform(Move(0.47f, 1.65f, 0));
        // The cloth is already moved, so q.Y runs from 1.375 to 1.925. At 1.5, 0.15 * 12 = 1.8
        // floors to 1, white; even bands are red.
        cloth.PaintBy((q, _, _) => q.Y > 1.72f && q.X < 0.4f ? Color.Hex("#2FA8FF") : MathF.Floor((q.Y - 1.35f) * 12) % 2 == 0 ? Color.Hex("#FF5A5F") : Color.White);
        f.Append(cloth);
        f.Append(MeshKit.Sphere(0.05f, 8, 5).Paint(Color.Hex("#FFC531")), Move(0, 2.02f, 0));
        return f;
    }
}
