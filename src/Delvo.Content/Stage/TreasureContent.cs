using System.Numerics;
using Delvo.Game.Stage.Plates;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using static Delvo.Platform.Animation.AnimationClip;
using P = Delvo.Content.Models.ModelPalette;

namespace Delvo.Content.Stage;

/// <summary>
/// What plates carry: treasure chests, whose lid lifts on a hinge over a heap of coins and gems
/// ("Idle", "BoxWait@Roop" a wiggle, "BoxOpen"), and the bonus gems. The three chests rise in
/// worth: plain wood with iron bands, blue with silver bands for a weapon or a skin, and red with
/// gold bands for the goal; the two better ones shine.
/// </summary>
public static class TreasureContent
{
    public const string GemPath = "Prefabs/Plate/Gem";
    public static readonly string[] Boxes = ["TreasureBox_Wood", "TreasureBox_Silver", "TreasureBox_Gold"];

    /// <summary>A chest's look: the colour of its boards, of its bands, and whether it shines.</summary>
    private readonly record struct Look(Color Wood, Color Band, bool Shiny);

    private static Look LookOf(string name) => name switch
    {
        "TreasureBox_Gold" => new(Color.Hex("#D9463E"), Color.Hex("#FFC531"), true),
        "TreasureBox_Silver" => new(Color.Hex("#4F78D0"), Color.Hex("#E3EAF5"), true),
        _ => new(Color.Hex("#B8733F"), Color.Hex("#8A94A8"), false),
    };

    public static string BoxPath(string name) => "Prefabs/Treasure/" + name;

    public static void Register(ResourceStore r)
    {
        r.RegisterOnWorker("Models/Stage/Gem", () => Gem().ToMesh("Gem"));
        r.RegisterTemplate(GemPath, parent =>
        {
            var gem = new Node("Gem", parent);
            gem.Add(new MeshRenderer(r.Load<Mesh>("Models/Stage/Gem")!, r.Load<Material>(StageMaterials.Shiny)!) { CastShadows = false });
            gem.Add(new Gem());
            return gem;
        });
        r.Register("Animators/TreasureBox", Controller);
        foreach (var name in Boxes)
        {
            var look = LookOf(name);
            r.RegisterOnWorker($"Models/Stage/{name}_Body", () => Body(look).ToMesh(name + " body"));
            r.RegisterOnWorker($"Models/Stage/{name}_Lid", () => Lid(look).ToMesh(name + " lid"));
            r.RegisterTemplate(BoxPath(name), parent =>
            {
                var box = new Node(name, parent);
                var material = r.Load<Material>(look.Shiny ? StageMaterials.Shiny : StageMaterials.Toy)!;
                var body = new Node("Body", box);
                body.Add(new MeshRenderer(r.Load<Mesh>($"Models/Stage/{name}_Body")!, material));
                var lid = new Node("Lid", body);
                lid.Transform.LocalPosition = new Vector3(0, 0.5f, -0.36f);
                lid.Add(new MeshRenderer(r.Load<Mesh>($"Models/Stage/{name}_Lid")!, material));
                box.Add(new Animator(r.Load<AnimatorController>("Animators/TreasureBox")!));
                box.Add(new TreasureBox());
                return box;
            });
        }
    }

    /// <summary>The chest's body, about a unit wide, its opening at y 0.5, with bands, a lock and treasure inside.</summary>
    private static MeshBuilder Body(Look look)
    {
        var b = new MeshBuilder();
        b.Append(MeshKit.RoundedBox(new Vector3(1, 0.5f, 0.72f), 0.07f, 3).Paint(look.Wood), Matrix4x4.CreateTranslation(0, 0.25f, 0));
        foreach (var x in new[] { -0.33f, 0.33f })
        {
            b.Append(MeshKit.RoundedBox(new Vector3(0.09f, 0.52f, 0.75f), 0.03f, 2).Paint(look.Band), Matrix4x4.CreateTranslation(x, 0.25f, 0));
        }
        b.Append(MeshKit.RoundedBox(new Vector3(0.16f, 0.18f, 0.06f), 0.03f, 2).Paint(P.Buckle), Matrix4x4.CreateTranslation(0, 0.42f, 0.37f));
        // The heap inside: coins and a few gems, shown when the lid is up.
        for (var i = 0; i < 12; i++)
        {
            var at = new Vector3((Noise.Hash(i, 1, 0, 5) - 0.5f) * 0.75f, 0.49f + Noise.Hash(i, 2, 0, 5) * 0.08f, (Noise.Hash(i, 3, 0, 5) - 0.5f) * 0.5f);
            var coin = MeshKit.Cylinder(0.09f, 0.09f, 0.03f, 14).Paint(P.Buckle);
            b.Append(coin, Matrix4x4.CreateRotationX(Noise.Hash(i, 4, 0, 5) * 0.6f) * Matrix4x4.CreateTranslation(at));
        }
        b.Append(Gem().Transform(Matrix4x4.CreateScale(0.7f)), Matrix4x4.CreateTranslation(0.15f, 0.58f, 0.05f));
        return b;
    }

    /// <summary>A rounded lid, hinged at its back edge (its origin).</summary>
    private static MeshBuilder Lid(Look look)
    {
        var b = new MeshBuilder();
        b.Append(MeshKit.RoundedBox(new Vector3(1.02f, 0.24f, 0.74f), 0.1f, 3).Paint(look.Wood), Matrix4x4.CreateTranslation(0, 0.12f, 0.36f));
        foreach (var x in new[] { -0.33f, 0.33f })
        {
            b.Append(MeshKit.RoundedBox(new Vector3(0.09f, 0.26f, 0.77f), 0.04f, 2).Paint(look.Band), Matrix4x4.CreateTranslation(x, 0.12f, 0.36f));
        }
        return b;
    }

    /// <summary>A cut gem: a crown above, a pointed pavilion below, eight facets round.</summary>
    public static MeshBuilder Gem() =>
        MeshKit.Lathe([new(0, -0.16f), new(0.16f, 0.02f), new(0.11f, 0.1f), new(0, 0.1f)], 8, hardProfile: true).Flatten()
            .PaintBy((p, n, _) => Color.Lerp(Color.Hex("#2FD0FF"), Color.White, MathF.Max(0, n.Y) * 0.5f));

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("TreasureBox");
        c.Base
            .State("Idle", Clip("Idle", 2).Loop()
                .Move("Body", (0, Vector3.Zero), (1, new Vector3(0, 0.05f, 0)), (2, Vector3.Zero))
                .Rotate("Body/Lid", (0, Vector3.Zero), (2, Vector3.Zero)))
            .State("BoxWait@Roop", Clip("BoxWait@Roop", 1).Loop()
                .Rotate("Body", (0, Vector3.Zero), (0.1f, new Vector3(0, 0, 6)), (0.2f, new Vector3(0, 0, -6)), (0.3f, new Vector3(0, 0, 4)), (0.4f, Vector3.Zero), (1, Vector3.Zero))
                .Rotate("Body/Lid", (0, Vector3.Zero), (0.15f, new Vector3(-8, 0, 0)), (0.3f, Vector3.Zero), (1, Vector3.Zero)))
            .State("BoxOpen", Clip("BoxOpen", 0.8f)
                .Scale("Body", (0, Vector3.One), (0.15f, new Vector3(1.12f, 0.85f, 1.12f)), (0.35f, new Vector3(0.95f, 1.08f, 0.95f)), (0.55f, Vector3.One))
                .Rotate("Body/Lid", (0, Vector3.Zero), (0.15f, Vector3.Zero), (0.45f, new Vector3(-118, 0, 0)), (0.6f, new Vector3(-100, 0, 0)), (0.8f, new Vector3(-108, 0, 0))));
        return c;
    }
}
