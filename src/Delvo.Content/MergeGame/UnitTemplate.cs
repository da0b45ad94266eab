using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Game.MergeGame.Units;
using Delvo.Game.MergeGame.Views;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.MergeGame;

/// <summary>
/// A unit: a solid box for the pointer and the road's triggers, a kinematic body, and a view
/// with one digger per level (each one mesh, its weapon in the mitten and a holder for a skin),
/// its level above its head, a burst when it is born of a merge and a puff when it falls.
/// </summary>
public static class UnitTemplate
{
    public const string Path = "Prefabs/MergeGame/Chara";

    public static string MeshPath(int level) => $"Models/MergeGame/Unit_{level}";

    public static Node Build(ResourceStore r, Node? parent)
    {
        var root = new Node("Chara", parent);
        var collider = root.Add(new BoxCollider { Size = new Vector3(0.9f, 1.5f, 0.8f), Center = new Vector3(0, 0.75f, 0) });
        var body = root.Add(new Rigidbody());
        var view = new Node("View", root);
        var models = new List<DiggerAnimView?>();
        for (var level = 1; level <= 5; level++) models.Add(Digger(r, view, level));
        var label = new Node("Level", view);
        label.Transform.LocalPosition = new Vector3(0, 2.05f, 0);
        label.Transform.LocalRotation = MathX.Euler(50, 0, 0);
        var text = label.Add(new WorldText { Font = Theme.Theme.Font, Size = 0.5f, Alignment = TextAlignment.Center, OutlineWidth = 0.12f });
        var appear = Effect(r, root, EffectContent.MergePath);
        var dead = Puff(root);
        // On the grid they look back at the player, a little towards the light.
        var digger = view.Add(new DiggerView(models, label, text, appearEffect: appear, deadEffect: dead) { GridFacing = MathX.Euler(0, 200, 0) });
        root.Add(new CharaVM(digger, collider, body, Physics.Mask(BattleScene.GroundLayer)));
        return root;
    }

    private static DiggerAnimView Digger(ResourceStore r, Node view, int level)
    {
        var model = new Node($"Digger_{level}", view);
        // Each level stands a little taller, so that strength reads across the grid.
        model.Transform.LocalScale = new Vector3(1.25f + 0.06f * level);
        var body = new Node("Body", model);
        body.Add(new MeshRenderer(r.Load<Mesh>(MeshPath(level))!, r.Load<Material>(DiggerTemplate.MaterialPath(level))!));
        var head = new Node("HeadSkin", body);
        head.Transform.LocalPosition = DiggerModel.Neck + new Vector3(0, 0.2f, 0);
        var tool = new Node("Tool", body);
        tool.Transform.LocalPosition = BattleModels.Grip;
        tool.Transform.LocalRotation = MathX.Euler(DiggerModel.RestArms, 0, 0);
        var weapons = new Node("Weapons", tool);
        var pick = new Node("Pickaxe", weapons);
        pick.Add(new MeshRenderer(r.Load<DiggerMeshes>(DiggerTemplate.MeshesPath(level))!.Pickaxe, r.Load<Material>(DiggerTemplate.MaterialPath(level))!) { CastShadows = false });
        var animator = model.Add(new Animator(r.Load<AnimatorController>(BattleAnimations.UnitPath)!));
        var chips = Effect(r, model, EffectContent.RockEffectPath);
        chips.Node.Transform.LocalPosition = new Vector3(0, 0.2f, 0.6f);
        return model.Add(new DiggerAnimView(animator, weapons, head, chips));
    }

    /// <summary>A shared effect that waits to be played; its root plays every part of it at once.</summary>
    public static ParticleSystem Effect(ResourceStore r, Node parent, string path)
    {
        var node = r.Load<Template>(path)!.Instantiate(parent);
        foreach (var ps in node.GetAllInChildren<ParticleSystem>(true)) ps.PlayOnAwake = false;
        return node.Get<ParticleSystem>() ?? node.Add(new ParticleSystem(1) { PlayOnAwake = false, Duration = 0.1f });
    }

    // A soft grey puff where a spent unit stood.
    private static ParticleSystem Puff(Node parent)
    {
        var node = new Node("Puff", parent);
        node.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        return node.Add(new ParticleSystem(24)
        {
            PlayOnAwake = false,
            Duration = 0.6f,
            StartLifetime = new MinMax(0.4f, 0.7f),
            StartSpeed = new MinMax(1, 2.2f),
            StartSize = new MinMax(0.25f, 0.45f),
            StartColor = new ColorRange(Color.Hex("#FFFFFF"), Color.Hex("#C9D2E3")),
            Shape = EmitShape.Sphere,
            ShapeRadius = 0.3f,
            Drag = 2,
            SizeOverLifetime = new LifeCurve(0.6f, 1.2f, 0),
            Bursts = [new ParticleBurst(0, 14, 18)],
        });
    }
}
