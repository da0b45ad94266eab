using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Stage.Fields.PropKit;
using P = Delvo.Content.Models.ModelPalette;

namespace Delvo.Content.Stage.Fields;

/// <summary>The first field: rolling grass with round trees, bushes, stones and flowers under a blue sky.</summary>
public sealed class Meadow() : Field("Field_Meadow", new(P.Grass, P.GrassLight, P.Soil, Color.Hex("#6CC6A0")), FieldSky.Day)
{
    private static readonly Color Leaf = Color.Hex("#3FA548"), LeafLight = Color.Hex("#7AD65A");

    protected override MeshBuilder? Prop(int i, Vector3 at) => (i % 5) switch
    {
        0 or 1 => Tree(Leaf, LeafLight, i),
        2 => Bush(Leaf, LeafLight, i),
        3 => Rock(i, P.Stone),
        _ => Flowers(i, P.Grass * 0.8f, Color.Hex(i % 3 == 0 ? "#FF7AB8" : "#FFD23F")),
    };
}

/// <summary>A steamy jungle in the rain: deep green ground, palms, ferns and huge leaves, a muggy green haze.</summary>
public sealed class Jungle() : Field("Field_Jungle", new(Color.Hex("#2F8442"), Color.Hex("#4FA84A"), Color.Hex("#6B4A2A"), Color.Hex("#2F8A5A")),
    new(new SkyGradient(Color.Hex("#4F8FB8"), Color.Hex("#CFE8D2"), Color.Hex("#5E9C8A")), Color.Hex("#FFF0CF"), Color.Hex("#8FC8B0"), 18, 50))
{
    private static readonly Color Frond = Color.Hex("#2F9E3C"), FrondLight = Color.Hex("#6FD04A"), Trunk = Color.Hex("#9A6A3E");

    protected override MeshBuilder? Prop(int i, Vector3 at) => (i % 6) switch
    {
        0 or 1 => Palm(i, Trunk, Frond, FrondLight),
        2 or 3 => Fern(i),
        4 => BigLeaf(i),
        _ => Flowers(i, Frond, Color.Hex(i % 2 == 0 ? "#FF4F8B" : "#FF9A2E")),
    };

    protected override void Landmarks(MeshBuilder b)
    {
        // A giant tree on each side frames the dig the way the trees of a clearing would.
        b.Append(Tree(Color.Hex("#2A8A3A"), FrondLight, 3), On(-3.8f, 6.5f, 2.2f));
        b.Append(Palm(5, Trunk, Frond, FrondLight), On(3.4f, 5.5f, 1.8f, 40));
        b.Append(BigLeaf(2), On(2f, 4.2f, 1.3f, 200));
        b.Append(Fern(4), On(-2.2f, 4.3f, 1.4f));
    }

    // Long leaves arching out from one foot.
    private static MeshBuilder Fern(int i)
    {
        var f = new MeshBuilder();
        for (var k = 0; k < 6; k++)
        {
            var leaf = MeshKit.Sphere(0.3f, 8, 5).Paint(k % 2 == 0 ? Frond : FrondLight).Transform(Matrix4x4.CreateScale(1.6f, 0.1f, 0.35f) * Move(0.4f, 0, 0) * Matrix4x4.CreateRotationZ(0.5f + Noise.Hash(i, k, 1, 4) * 0.3f));
            f.Append(leaf, Matrix4x4.CreateRotationY(k * MathF.Tau / 6 + i));
        }
        return f;
    }

    // Three broad leaves on their stalks, each tipped up at its own angle, so one always shows its face.
    private static MeshBuilder BigLeaf(int i)
    {
        var l = new MeshBuilder();
        for (var k = 0; k < 3; k++)
        {
            var h = 0.55f + k * 0.2f;
            var stalk = MeshKit.Cylinder(0.03f, 0.025f, h, 6).Paint(Frond * 0.8f);
            var blade = MeshKit.Sphere(0.5f, 12, 6).Transform(Matrix4x4.CreateScale(0.8f, 0.05f, 1.3f) * Matrix4x4.CreateRotationX(-0.9f + k * 0.2f) * Move(0, h + 0.35f, 0.4f));
            blade.PaintBy((q, _, _) => MathF.Abs(q.X) < 0.035f ? Color.Hex("#B8F07A") : Color.Lerp(Color.Hex("#3FB44A"), FrondLight, Noise.Value3(q * 3, i + k)));
            l.Append(stalk.Append(blade), Matrix4x4.CreateRotationY(k * 2.1f + i));
        }
        return l;
    }

    // Leaf litter shows in the shade of the canopy.
    protected override Color Top(Vector3 q, float patch) => patch < 0.3f ? Color.Lerp(Color.Hex("#6A7A34"), Colors.Ground, patch / 0.3f) : base.Top(q, patch);
}
