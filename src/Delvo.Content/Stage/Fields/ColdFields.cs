using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Stage.Fields.PropKit;
using P = Delvo.Content.Models.ModelPalette;

namespace Delvo.Content.Stage.Fields;

/// <summary>Deep snow with frosted pines, drifts and a snowman, white peaks behind and a cold, pale sky.</summary>
public sealed class Snowfield() : Field("Field_Snowfield", new(Color.Hex("#E4EEF8"), Color.White, Color.Hex("#8FA9C4"), Color.Hex("#B8CCE8")),
    new(new SkyGradient(Color.Hex("#5E9EE0"), Color.Hex("#EEF6FF"), Color.Hex("#9FC0E8")), Color.Hex("#F4F6FF"), Color.Hex("#A0BCF0"), 18, 56))
{
    private static readonly Color Needles = Color.Hex("#2F7A5A"), Snow = Color.Hex("#F6FAFF"), Ice = Color.Hex("#BFE4FF");

    protected override MeshBuilder? Prop(int i, Vector3 at) => (i % 5) switch
    {
        0 or 1 => Pine(i, Needles, Snow),
        2 => Drift(i),
        3 => i % 10 == 3 ? CappedStone(i) : Drift(i),
        _ => i % 10 == 4 ? Dome(0.5f, 0.06f, Ice) : null,
    };

    protected override void Landmarks(MeshBuilder b)
    {
        b.Append(Snowman(), On(2.6f, 4.6f, 1.3f, 15));
        b.Append(Pine(3, Needles, Snow), On(-3.6f, 6f, 2f));
        b.Append(Pine(8, Needles, Snow), On(-2f, 7.5f, 1.5f));
        b.Append(Drift(2), On(-1.6f, 4f, 1.4f));
    }

    // A white peak over a blue-grey flank.
    protected override MeshBuilder Hill(int i) =>
        MeshKit.Cylinder(8 + Noise.Hash(i, 5, 0, 3) * 3, 0.6f, 9 + (i % 3) * 2, 9).DisplaceByNoise(0.5f, 0.3f, i).Flatten()
            .PaintBy((q, n, _) => q.Y > 4 || n.Y > 0.75f ? Snow : Color.Lerp(Colors.Hill, Color.Hex("#8FA4C8"), Noise.Value3(q, i)));

    // Snow in the sun with a touch of blue, so that the falling flakes, pure white, still show against it.
    protected override Color Top(Vector3 q, float patch) => Color.Lerp(Color.Hex("#C4D6EE"), Color.Hex("#E2ECF8"), patch);

    // A grey stone that peeks out from under its cap of snow.
    private static MeshBuilder CappedStone(int i) =>
        Rock(i, Color.Hex("#8A9AB4"), 0.6f).Transform(Matrix4x4.CreateScale(0.7f)).Append(Dome(0.4f, 0.16f, Snow), Move(0, 0.24f, 0));

    private static MeshBuilder Drift(int i)
    {
        var d = new MeshBuilder();
        for (var k = 0; k < 3; k++) d.Append(Dome(0.55f - k * 0.12f, 0.28f - k * 0.05f, k == 1 ? Color.White : Snow), Move((k - 1) * 0.45f, 0, Noise.Hash(i, k, 3, 9) * 0.3f));
        return d;
    }

    private static MeshBuilder Snowman()
    {
        var s = new MeshBuilder();
        s.Append(MeshKit.Sphere(0.5f, 16, 10).Paint(Snow), Move(0, 0.45f, 0));
        s.Append(MeshKit.Sphere(0.36f, 16, 10).Paint(Snow), Move(0, 1.15f, 0));
        s.Append(MeshKit.Sphere(0.26f, 16, 10).Paint(Snow), Move(0, 1.68f, 0));
        // A face, buttons and a scarf, all facing -z, the side the camera looks at once it is turned.
        s.Append(MeshKit.Cylinder(0.06f, 0.005f, 0.28f, 8).Paint(Color.Hex("#FF8A2E")), Matrix4x4.CreateRotationX(-MathF.PI / 2) * Move(0, 1.66f, -0.22f));
        foreach (var x in new[] { -0.09f, 0.09f }) s.Append(MeshKit.Sphere(0.035f, 8, 5).Paint(P.Ink), Move(x, 1.76f, -0.22f));
        for (var k = 0; k < 3; k++) s.Append(MeshKit.Sphere(0.04f, 8, 5).Paint(P.Ink), Move(0, 0.95f + k * 0.15f, -0.33f + MathF.Abs(k - 1) * 0.02f));
        s.Append(MeshKit.Cylinder(0.27f, 0.27f, 0.1f, 14).Paint(Color.Hex("#FF5A5F")), Move(0, 1.42f, 0));
        s.Append(MeshKit.Cylinder(0.3f, 0.3f, 0.04f, 14).Paint(P.Ink), Move(0, 1.88f, 0));
        s.Append(MeshKit.Cylinder(0.19f, 0.19f, 0.28f, 14).Paint(P.Ink), Move(0, 1.9f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            s.Append(MeshKit.Cylinder(0.025f, 0.015f, 0.6f, 5).Paint(P.Root), Matrix4x4.CreateRotationZ(side * -1.1f) * Move(side * 0.3f, 1.15f, 0));
        }
        return s;
    }
}
