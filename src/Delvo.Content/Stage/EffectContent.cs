/*
 * Registers four effect templates with the resource store: one UI text effect and three built from
 * particle systems. Register only hands over factories; nodes are made when a template is built,
 * and the particle systems here have PlayOnAwake off, so building one emits nothing until
 * something plays it. The two coloured pops share Burst and differ only in colours, count and
 * speed. Rock assembles three systems from meshes and materials it loads from the store, so those
 * must be registered before a rock effect is built.
 */
using System.Numerics;
using Delvo.Content.Models;
using Delvo.Game.Stage.Effects;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Stage;

/// <summary>
/// The hit effects: the floating income text (gold-white with a dark outline, rising and fading)
/// and the rock burst (tumbling chips tinted by the plate, a puff of dust, and a flat wave ring
/// under a speed boost).
/// </summary>
public static class EffectContent
{
    public const string ProfitEffectPath = "Prefabs/Effect/ProfitEffect";
    public const string RockEffectPath = "Prefabs/Effect/RockEffect";

    /// <summary>The sparkle round a digger whose ship or speed grew stronger.</summary>
    public const string PowerUpPath = "Prefabs/Effect/PowerUpEffect";

    /// <summary>The confetti pop where two diggers become one.</summary>
    public const string MergePath = "Prefabs/Effect/MergeEffect";

    // A loud, quick pop of coloured sparks: rewards shout, in one batch of cards.
    private static Node Burst(Node? parent, string name, Color[] colours, int count, float speed)
    {
        var node = new Node(name, parent);
        // Colours are taken in pairs, one particle system per pair, each drawing its start colour
        // between the two. Four colours give Sparks0 from colours 0 and 1 and Sparks1 from 2 and
        // 3; with an odd number, the Math.Min pairs the last colour with itself instead of reading
        // past the end.
        for (var i = 0; i < colours.Length; i += 2)
        {
            // The count applies to each system, not to the whole pop, and the burst's upper bound
            // equals the number the system is constructed with, so keep the two together.
            new Node($"Sparks{i / 2}", node).Add(new ParticleSystem(count)
            {
                PlayOnAwake = false,
                Shape = EmitShape.Sphere,
                ShapeRadius = 0.3f,
                StartSpeed = new MinMax(speed * 0.6f, speed),
                StartLifetime = new MinMax(0.5f, 0.8f),
                StartSize = new MinMax(0.12f, 0.22f),
                StartColor = new ColorRange(colours[i], colours[Math.Min(i + 1, colours.Length - 1)]),
                GravityModifier = 0.6f,
                Drag = 1.5f,
                SizeOverLifetime = new LifeCurve(1, 0.9f, 0),
                Bursts = [new ParticleBurst(0, count / 2, count)],
            });
        }
        return node;
    }

    public static void Register(ResourceStore r)
    {
        r.RegisterTemplate(ProfitEffectPath, parent =>
        {
            var node = new UiNode("ProfitEffect", parent);
            node.Rect.SizeDelta = new Vector2(240, 60);
            var group = node.Add(new UiGroup { BlocksPointer = false, Interactable = false });
            var label = node.Add(new Label(Theme.Theme.Font, "", 40) { Align = TextAlign.Center, Color = Color.Hex("#FFE27A"), OutlineColor = Color.Hex("#23284A"), OutlineWidth = 0.22f });
            node.Add(new ProfitEffect(group, label) { EffectDuration = 0.9f, EffectMoveVector = new Vector2(0, 90) });
            return node;
        });
        // An inner above zero makes Blob.Disc transparent at the centre too: alpha climbs from 0
        // to 0.7 at 85% of the radius and drops to 0 at the rim, which gives a ring. Rock loads
        // this mesh by the same literal path.
        r.Register("Models/Stage/Wave", () => Blob.Disc(1, 0.7f, "Wave ring", inner: 0.85f));
        r.RegisterTemplate(PowerUpPath, parent => Burst(parent, "PowerUpEffect", [Color.Hex("#FFE27A"), Color.Hex("#FFFFFF")], 18, 2.2f));
        // Four colours make two systems of 20 to 40 sparks each, so 40 to 80 in all, against 9 to
        // 18 for the single pair above.
        r.RegisterTemplate(MergePath, parent => Burst(parent, "MergeEffect", [Color.Hex("#5BD13B"), Color.Hex("#2FA8FF"), Color.Hex("#FF5A5F"), Color.Hex("#FFC531")], 40, 3.5f));
        r.RegisterTemplate(RockEffectPath, parent => Rock(r, parent));
    }

    private static Node Rock(ResourceStore r, Node? parent)
    {
        var root = new Node("RockEffect", parent);
        var rock = new Node("Rock", root).Add(new ParticleSystem(96)
        {
            PlayOnAwake = false,
            Look = ParticleLook.Mesh,
            Mesh = r.Load<Mesh>(ModelContent.ChunkPath),
            Material = r.Load<Material>(StageMaterials.Toy),
            StartLifetime = new MinMax(0.5f, 0.7f),
            StartSpeed = new MinMax(2.4f, 4f),
            StartSize = new MinMax(0.07f, 0.16f),
            AngularVelocity = new MinMax(200, 720),
            GravityModifier = 1.1f,
            ConeAngle = 40,
            ShapeRadius = 0.3f,
            SizeOverLifetime = new LifeCurve(1, 1, 0.2f),
            Bursts = [new ParticleBurst(0, 3, 5)],
        });
        // The dust hangs under the rock's node, not the root, and the view below is handed only
        // the rock and the wave.
        new Node("Dust", rock.Node).Add(new ParticleSystem(48)
        {
            PlayOnAwake = false,
            StartLifetime = new MinMax(0.35f, 0.6f),
            StartSpeed = new MinMax(0.8f, 1.6f),
            StartSize = new MinMax(0.2f, 0.35f),
            StartColor = new ColorRange(Color.Hex("#F1DDBF"), Color.Hex("#D9B98F")),
            ConeAngle = 60,
            ShapeRadius = 0.2f,
            Drag = 3f,
            SizeOverLifetime = new LifeCurve(0.6f, 1f, 1.3f),
            ColorOverLifetime = new LifeGradient(Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0)),
            Bursts = [new ParticleBurst(0, 5, 7)],
        });
        // The tint goes on a clone, so the material stored under StageMaterials.Glow keeps its own
        // colour.
        var glow = r.Load<Material>(StageMaterials.Glow)!.Clone();
        glow.BaseColor = Color.Hex("#FFE9A8");
        // With a point shape and no speed the single ring stays where it is emitted; its spread
        // comes from the size curve alone.
        var wave = new Node("Wave", root).Add(new ParticleSystem(4)
        {
            PlayOnAwake = false,
            Look = ParticleLook.Mesh,
            Mesh = r.Load<Mesh>("Models/Stage/Wave"),
            Material = glow,
            Shape = EmitShape.Point,
            StartSpeed = 0,
            StartLifetime = 0.45f,
            StartSize = 1.2f,
            SizeOverLifetime = new LifeCurve(0.6f, 1.8f, 2.6f),
            ColorOverLifetime = LifeGradient.FadeOut,
            Bursts = [new ParticleBurst(0, 1)],
        });
        root.Add(new RockEffectView(rock, wave, 3, 5));
        return root;
    }
}
