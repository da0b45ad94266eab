/*
 * Builds the drilling ship in code and registers it by resource path. Register stores factories
 * for the deck mesh, the propeller mesh and the animator, then a template that loads them and
 * assembles the nodes when a ship is made. Deck bakes the still parts into one mesh, while each
 * propeller is a node of its own so that the clip from Controller can turn it.
 */
using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using static Delvo.Platform.Animation.AnimationClip;
using P = Delvo.Content.Models.ModelPalette;

namespace Delvo.Content.Stage;

/// <summary>
/// The drilling ship the crew stands on: a round deck with a hole the picks strike through,
/// a railing, a drilling tower with its flag at the back and four engines whose propellers
/// spin (its animator's "Idle"). The deck's top is at y 0.15; the hole is 1.25 across.
/// </summary>
public static class ShipContent
{
    public const string Path = "Prefabs/Ship/Ship";
    public const string DeckPath = "Models/Stage/ShipDeck";
    /// <summary>
    /// The deck, railing and tower take their heights from DeckTop, but the engines and propellers
    /// have fixed heights, so moving the deck leaves those behind.
    /// </summary>
    public const float DeckTop = 0.15f, HoleRadius = 1.25f, DeckRadius = 2.2f;
    private static readonly Color Hull = Color.Hex("#FF5A5F"), Trim = Color.Hex("#FFF6E0"), Metal = Color.Hex("#5D6B8A");

    public static void Register(ResourceStore r)
    {
        r.RegisterOnWorker(DeckPath, () => Deck().ToMesh("Ship deck"));
        r.Register("Models/Stage/ShipPropeller", () => Propeller().ToMesh("Propeller"));
        r.Register("Animators/Ship", Controller);
        r.RegisterTemplate(Path, parent =>
        {
            var ship = new Node("Ship", parent);
            var material = r.Load<Material>(StageMaterials.Toy)!;
            new Node("Deck", ship).Add(new MeshRenderer(r.Load<Mesh>(DeckPath)!, material));
            for (var i = 0; i < 4; i++)
            {
                // Controller's clip finds these nodes by name under the animator's node, so names
                // and count must match there.
                var prop = new Node($"Propeller{i}", ship);
                prop.Transform.LocalPosition = Engine(i) + new Vector3(0, 0.42f, 0);
                prop.Add(new MeshRenderer(r.Load<Mesh>("Models/Stage/ShipPropeller")!, material) { CastShadows = false });
            }
            ship.Add(new Animator(r.Load<AnimatorController>("Animators/Ship")!));
            return ship;
        });
    }

    /// <summary>
    /// Deck and the template both place engines through this, which keeps each propeller over its
    /// pod. The angles are 45, 135, 225 and 315 degrees; engine 0 lands near (1.59, 0, 1.59).
    /// </summary>
    private static Vector3 Engine(int i)
    {
        var a = MathF.PI / 4 + i * MathF.PI / 2;
        return new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (DeckRadius + 0.05f);
    }

    private static MeshBuilder Deck()
    {
        var b = new MeshBuilder();
        // The last point repeats the first to close the outline, which gives the hole its wall.
        Vector2[] ring = [new(HoleRadius, DeckTop - 0.2f), new(DeckRadius - 0.1f, DeckTop - 0.25f), new(DeckRadius, DeckTop - 0.12f), new(DeckRadius, DeckTop - 0.02f), new(DeckRadius - 0.06f, DeckTop), new(HoleRadius + 0.06f, DeckTop), new(HoleRadius, DeckTop - 0.04f), new(HoleRadius, DeckTop - 0.2f)];
        b.Append(MeshKit.Lathe(ring, 48).PaintBy((q, n, _) =>
        {
            // Planks are 24 wedges of 15 degrees in alternating browns. Atan2 gives -12 to 12
            // here, and adding 24 keeps the remainder from going negative: -7.5 degrees becomes
            // 23.5, floors to 23 and is odd, so darker.
            if (n.Y > 0.5f) return (int)MathF.Floor(MathF.Atan2(q.Z, q.X) / MathF.Tau * 24 + 24) % 2 == 0 ? Color.Hex("#D9A066") : Color.Hex("#C68F58");
            return q.Y > DeckTop - 0.1f ? Trim : Hull;
        }));
        // Railing posts and a rail round the outer edge, leaving the front open to the camera.
        for (var i = 0; i < 20; i++)
        {
            var a = i * MathF.Tau / 20;
            // Posts stand 18 degrees apart; this skips i = 12 to 18 (216 to 324 degrees), leaving
            // 13 and a gap towards -z.
            if (MathF.Sin(a) < -0.55f) continue;
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (DeckRadius - 0.08f);
            b.Append(MeshKit.Cylinder(0.025f, 0.025f, 0.3f, 6).Paint(Trim), Matrix4x4.CreateTranslation(at + new Vector3(0, DeckTop, 0)));
            b.Append(MeshKit.Sphere(0.04f, 8, 6).Paint(Hull), Matrix4x4.CreateTranslation(at + new Vector3(0, DeckTop + 0.3f, 0)));
        }
        // Four engines: a pod on a strut, its nose toward the sky.
        for (var i = 0; i < 4; i++)
        {
            var at = Engine(i);
            b.Append(MeshKit.Capsule(0.2f, 0.55f, 12, 3).PaintBy((q, _, _) => q.Y > 0.1f ? Trim : Hull), Matrix4x4.CreateTranslation(at + new Vector3(0, 0.05f, 0)));
            b.Append(MeshKit.Cylinder(0.05f, 0.05f, 0.15f, 8).Paint(Metal), Matrix4x4.CreateTranslation(at + new Vector3(0, 0.3f, 0)));
        }
        // The drilling tower at the back, with its flag.
        var back = new Vector3(0, DeckTop, DeckRadius - 0.35f);
        foreach (var side in new[] { -1f, 1f })
        {
            var leg = MeshKit.Cylinder(0.06f, 0.05f, 1.9f, 8).Paint(Color.Hex("#FFC531"));
            // Each leg is tilted about its foot before it is moved: 1.9 * sin(0.18) is about 0.34,
            // so feet at x ±0.35 lean in to meet under the flagpole.
            b.Append(leg, Matrix4x4.CreateRotationZ(side * 0.18f) * Matrix4x4.CreateTranslation(back + new Vector3(side * 0.35f, 0, 0)));
        }
        for (var k = 1; k <= 3; k++) b.Append(MeshKit.RoundedBox(new Vector3(0.7f - k * 0.14f, 0.05f, 0.05f), 0.02f, 1).Paint(Color.Hex("#FFC531")), Matrix4x4.CreateTranslation(back + new Vector3(0, k * 0.45f, 0)));
        b.Append(MeshKit.Cylinder(0.02f, 0.02f, 0.6f, 6).Paint(Trim), Matrix4x4.CreateTranslation(back + new Vector3(0, 1.85f, 0)));
        b.Append(MeshKit.RoundedBox(new Vector3(0.36f, 0.22f, 0.02f), 0.01f, 1).Paint(Color.Hex("#2FA8FF")), Matrix4x4.CreateTranslation(back + new Vector3(0.19f, 2.3f, 0)));
        return b;
    }

    private static MeshBuilder Propeller()
    {
        var b = new MeshBuilder();
        b.Append(MeshKit.Sphere(0.06f, 10, 6).Paint(Metal));
        for (var k = 0; k < 3; k++)
        {
            // The order matters: the blade moves out from the hub, pitches about its own length,
            // and only then turns to its third of the circle.
            b.Append(MeshKit.RoundedBox(new Vector3(0.36f, 0.02f, 0.08f), 0.01f, 1).Paint(Trim), Matrix4x4.CreateTranslation(0.2f, 0, 0) * Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateRotationY(k * MathF.Tau / 3));
        }
        return b;
    }

    private static AnimatorController Controller()
    {
        var idle = Clip("Idle", 0.5f).Loop().Interpolate(Interpolation.Linear);
        // One full turn in half a second; 0 and 360 degrees face the same way, so the loop shows
        // no jump, and linear keys hold the speed steady.
        for (var i = 0; i < 4; i++) idle.Rotate($"Propeller{i}", (0, Vector3.Zero), (0.5f, new Vector3(0, 360, 0)));
        var c = new AnimatorController("Ship");
        c.Base.State("Idle", idle);
        return c;
    }
}
