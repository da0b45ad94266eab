using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using P = Delvo.Content.Models.ModelPalette;

namespace Delvo.Content.Stage;

/// <summary>A stage's look on the surface: ground, props and far hills.</summary>
public sealed record FieldPalette(string Name, Color Ground, Color GroundLight, Color Soil, Color Foliage, Color FoliageLight, Color Hill, bool Cacti);

/// <summary>
/// The ground at the top of the column: a thick slab with the shaft cut through it ("RoundGround",
/// and a square-cornered "CornerGround" beside it, hidden), trees, bushes, rocks and flowers round
/// the shaft, hills fading into the distance. Everything stands still, so each ground is one mesh.
/// </summary>
public static class FieldContent
{
    public static readonly FieldPalette Meadow = new("Field_Meadow", P.Grass, P.GrassLight, P.Soil, Color.Hex("#3FA548"), Color.Hex("#7AD65A"), Color.Hex("#6CC6A0"), false);

    public static readonly FieldPalette Desert = new("Field_Desert", Color.Hex("#F2C77B"), Color.Hex("#FFE0A3"), Color.Hex("#C98B4F"), Color.Hex("#4FAE5A"), Color.Hex("#7FD16A"), Color.Hex("#F0B56E"), true);

    public static string Path(FieldPalette p) => "Prefabs/Field/" + p.Name;

    public static void Register(ResourceStore r)
    {
        foreach (var palette in new[] { Meadow, Desert })
        {
            var p = palette;
            r.Register($"Models/Stage/{p.Name}_Round", () => Ground(p, square: false).ToMesh(p.Name + " round"));
            r.Register($"Models/Stage/{p.Name}_Corner", () => Ground(p, square: true).ToMesh(p.Name + " corner"));
            r.RegisterTemplate(Path(p), parent =>
            {
                var field = new Node(p.Name, parent);
                var material = r.Load<Material>(StageMaterials.Toy)!;
                var corner = new Node("CornerGround", field);
                corner.Add(new MeshRenderer(r.Load<Mesh>($"Models/Stage/{p.Name}_Corner")!, material));
                corner.SetActive(false);
                new Node("RoundGround", field).Add(new MeshRenderer(r.Load<Mesh>($"Models/Stage/{p.Name}_Round")!, material));
                return field;
            });
        }
    }

    private const float Hole = PlateMeshes.Outer + 0.05f, Reach = 30f, Thick = 1.2f;

    // How far past the sides the ground reaches round the front; the rest, facing the camera, is open.
    private const float Cut = MathF.PI / 4;

    private static MeshBuilder Ground(FieldPalette p, bool square)
    {
        var b = new MeshBuilder();
        // The slab: a lathe from the shaft's edge out to the horizon, rolling gently, its rim bevelled.
        // Counter-clockwise: bottom out to the rim, up, back in along the top, down the shaft's edge.
        var profile = new List<Vector2> { new(Hole, -Thick), new(Reach + 0.3f, -Thick), new(Reach + 0.3f, -0.3f) };
        for (var i = 12; i >= 1; i--) profile.Add(new Vector2(Hole + 0.12f + (Reach - Hole) * i / 12f, 0));
        profile.Add(new Vector2(Hole + 0.12f, 0));
        profile.Add(new Vector2(Hole, -0.1f));
        // The front is cut away, a wedge open to the camera, so that the dig stays in sight as it goes down.
        var slab = Sector.Build([.. profile], -Cut, MathF.PI + Cut, 60);
        if (square) slab.Displace(q => SquareOut(q));
        slab.Displace(q => new Vector3(0, q.Y > -0.05f && new Vector2(q.X, q.Z).Length() > Hole + 0.5f ? (Noise.Fractal3(q * 0.25f, 3) - 0.5f) * 0.5f : 0, 0));
        slab.RecalculateNormals(50);
        slab.PaintBy((q, n, _) =>
        {
            var patch = Noise.Fractal3(new Vector3(q.X, 0, q.Z) * 0.35f, 8);
            // The far rim stays grassy, so the ground fades into the haze instead of ending in a band of soil.
            var far = new Vector2(q.X, q.Z).Length() > Reach - 1;
            return n.Y > 0.5f || far ? Color.Lerp(p.Ground * 0.9f, p.GroundLight, patch) : Color.Lerp(p.Soil, p.Soil * 0.75f, Noise.Value3(q * 2, 9));
        });
        b.Append(slab);
        Props(b, p);
        return b;
    }

    // Pushes the round rim out to a square, keeping the shaft round.
    private static Vector3 SquareOut(Vector3 q)
    {
        var flat = new Vector2(q.X, q.Z);
        var d = flat.Length();
        if (d < Reach * 0.9f) return Vector3.Zero;
        var k = 1 / MathF.Max(MathF.Abs(flat.X), MathF.Abs(flat.Y)) * d;
        return new Vector3(q.X * (k - 1), 0, q.Z * (k - 1));
    }

    private static void Props(MeshBuilder b, FieldPalette p)
    {
        for (var i = 0; i < 70; i++)
        {
            var a = Noise.Hash(i, 1, 0, 77) * MathF.Tau;
            var d = Hole + 1.2f + MathF.Pow(Noise.Hash(i, 2, 0, 77), 1.4f) * (Reach * 0.7f - Hole);
            var at = new Vector3(MathF.Cos(a) * d, 0, MathF.Sin(a) * d);
            // Keep the view down the shaft and the space in front of the camera clear.
            if (at.Z < 0 && MathF.Abs(at.X) < -at.Z + 2) continue;
            var size = 0.7f + Noise.Hash(i, 3, 0, 77) * 0.6f;
            var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(at);
            switch (i % 5)
            {
                case 0 or 1: b.Append(p.Cacti ? Cactus(p) : Tree(p, i), place); break;
                case 2: b.Append(Bush(p, i), place); break;
                case 3: b.Append(Rock(i), place); break;
                default: b.Append(Flowers(i), place); break;
            }
        }
        for (var i = 0; i < 7; i++)
        {
            var a = MathF.PI * (0.15f + 0.7f * i / 6f);
            var hill = MeshKit.Sphere(7 + Noise.Hash(i, 5, 0, 3) * 4, 20, 10).Paint(Color.Lerp(p.Hill, p.GroundLight, 0.3f * (i % 2)));
            b.Append(hill, Matrix4x4.CreateScale(1.4f, 0.45f, 1) * Matrix4x4.CreateTranslation(MathF.Cos(a) * 36, -1.5f, MathF.Sin(a) * 36));
        }
    }

    private static MeshBuilder Tree(FieldPalette p, int i)
    {
        var t = new MeshBuilder();
        t.Append(MeshKit.Cylinder(0.14f, 0.1f, 1.1f, 8).Paint(P.Root));
        t.Append(MeshKit.Sphere(0.75f, 12, 8).DisplaceByNoise(0.08f, 2, i).Paint(p.Foliage), Matrix4x4.CreateTranslation(0, 1.45f, 0));
        t.Append(MeshKit.Sphere(0.5f, 12, 8).Paint(p.FoliageLight), Matrix4x4.CreateTranslation(-0.25f, 1.85f, 0.1f));
        return t;
    }

    private static MeshBuilder Cactus(FieldPalette p)
    {
        var c = new MeshBuilder();
        c.Append(MeshKit.Capsule(0.22f, 1.6f, 10, 3).Paint(p.Foliage), Matrix4x4.CreateTranslation(0, 0.8f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            c.Append(MeshKit.Capsule(0.14f, 0.6f, 8, 2).Paint(p.FoliageLight), Matrix4x4.CreateTranslation(side * 0.35f, 1f + side * 0.15f, 0));
        }
        return c;
    }

    private static MeshBuilder Bush(FieldPalette p, int i)
    {
        var bush = new MeshBuilder();
        for (var k = 0; k < 3; k++)
        {
            bush.Append(MeshKit.Sphere(0.35f - k * 0.05f, 10, 7).Paint(k == 1 ? p.FoliageLight : p.Foliage), Matrix4x4.CreateTranslation((k - 1) * 0.32f, 0.22f, Noise.Hash(i, k, 4, 1) * 0.2f));
        }
        return bush;
    }

    private static MeshBuilder Rock(int i) =>
        MeshKit.Sphere(0.4f, 8, 6).DisplaceByNoise(0.12f, 3, i).Flatten().Paint(P.Stone).Transform(Matrix4x4.CreateScale(1.3f, 0.7f, 1) * Matrix4x4.CreateTranslation(0, 0.12f, 0));

    private static MeshBuilder Flowers(int i)
    {
        var f = new MeshBuilder();
        for (var k = 0; k < 4; k++)
        {
            var at = new Vector3((k - 1.5f) * 0.2f, 0, Noise.Hash(i, k, 6, 2) * 0.3f);
            var petal = k % 2 == 0 ? Color.White : Color.Hex(i % 3 == 0 ? "#FF7AB8" : "#FFD23F");
            f.Append(MeshKit.Cylinder(0.015f, 0.015f, 0.22f, 5).Paint(P.Grass * 0.8f), Matrix4x4.CreateTranslation(at));
            f.Append(MeshKit.Sphere(0.07f, 8, 5).Paint(petal), Matrix4x4.CreateScale(1, 0.5f, 1) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.23f, 0)));
        }
        return f;
    }
}
