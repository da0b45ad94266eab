/*
 * Builds the node trees of the road's blocks and of the present box, and names the paths they and
 * their meshes live under. MergeGameContent registers the builders and meshes with the same path
 * members that are used here for loading, so both sides stay in step. The builders read meshes,
 * materials, animators and effects from the store, which must hold them before a template is
 * built. In either tree the components are made first and the game's own component, ObstacleVM or
 * PresentBox, is added to the root last, since it takes them as arguments.
 */
using System.Numerics;
using Delvo.Content.Stage;
using Delvo.Game.MergeGame.Road;
using Delvo.Game.MergeGame.Views;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.MergeGame;

/// <summary>The road's pieces: a block of each strength with its cracks, chips and coin label, and the present box.</summary>
public static class RoadTemplates
{
    public const string ObstacleFolder = ObstacleListVM.TemplateFolder;
    public const string PresentPath = "Prefabs/MergeGame/PresentBox";
    public const string PresentMeshPath = "Models/MergeGame/PresentBox";

    /// <summary>
    /// The level is padded to two digits, so level 3 ends in Block_03; the folder is the one
    /// BattleScene hands to ObstacleListVM.
    /// </summary>
    public static string BlockPath(int level) => $"{ObstacleFolder}/Block_{level:00}";

    public static string BlockMeshPath(int level) => $"Models/MergeGame/Block_{level:00}";

    public static string CrackMeshPath(int i) => $"Models/MergeGame/Crack_{i}";

    /// <summary>
    /// The body carries what belongs to the block itself, while effects and coin label hang from
    /// the root, so moving or hiding the body leaves them alone.
    /// </summary>
    public static Node Block(ResourceStore r, int level, Node? parent)
    {
        var root = new Node($"Block_{level:00}", parent);
        var body = new Node("Body", root) { Tag = ObstacleVM.Tag };
        var toy = r.Load<Material>(StageMaterials.Toy)!;
        // Its contact shadow is part of its mesh: twenty-five casters more would break a full road's draw budget.
        body.Add(new MeshRenderer(r.Load<Mesh>(BlockMeshPath(level))!, toy) { CastShadows = false });
        // The trigger spans heights 0 to 1, a little over the mesh, which stands 0.882 high.
        var collider = body.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(BattleModels.BlockSize, 1, BattleModels.BlockSize), Center = new Vector3(0, 0.5f, 0) });
        var cracks = new Node("Cracks", body);
        for (var i = 0; i < BattleModels.CrackCount; i++)
        {
            var crack = new Node($"Crack{i}", cracks);
            // Cracks start hidden, and each renderer is handed to a ShownByClip on its own node.
            var renderer = crack.Add(new MeshRenderer(r.Load<Mesh>(CrackMeshPath(i))!, toy) { CastShadows = false, Visible = false });
            crack.Add(new ShownByClip(renderer));
        }
        var animator = body.Add(new Animator(r.Load<AnimatorController>(BattleAnimations.BlockPath)!));
        // Two instances of one effect, so each has its own place and can play apart: chips at the
        // front face, near z -0.49 where the cracks lie, and the burst at the middle.
        var chips = UnitTemplate.Effect(r, root, EffectContent.RockEffectPath);
        chips.Node.Transform.LocalPosition = new Vector3(0, 0.6f, -0.5f);
        var burst = UnitTemplate.Effect(r, root, EffectContent.RockEffectPath);
        burst.Node.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var view = body.Add(new BlockView(animator, chips, burst));
        var coin = new Node("Coin", root);
        coin.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        coin.Transform.LocalRotation = MathX.Euler(50, 0, 0);
        var text = coin.Add(new WorldText { Font = Theme.Theme.Font, Size = 0.42f, Alignment = TextAlignment.Center, Color = Color.Hex("#FFE27A"), OutlineWidth = 0.14f });
        var label = coin.Add(new RewardCoinEffect(text, 2.4f, 0.8f));
        root.Add(new ObstacleVM(view, label, collider));
        return root;
    }

    public static Node Present(ResourceStore r, Node? parent)
    {
        var root = new Node("PresentBox", parent) { Tag = PresentBox.Tag };
        var model = new Node("Model", root);
        model.Add(new MeshRenderer(r.Load<Mesh>(PresentMeshPath)!, r.Load<Material>(StageMaterials.Shiny)!));
        // It bobs, so that it reads as something to tap.
        model.Add(new Bob());
        // The box sits on the root and only the Model child bobs, so the area to tap stays still.
        root.Add(new BoxCollider { Size = new Vector3(0.9f, 1, 0.9f), Center = new Vector3(0, 0.5f, 0) });
        var effect = r.Load<Template>(EffectContent.MergePath)!.Instantiate(root);
        effect.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        // Unlike UnitTemplate.Effect, which turns PlayOnAwake off, this sets it on and then
        // deactivates the node, so the particles wait for its activation.
        foreach (var ps in effect.GetAllInChildren<ParticleSystem>(true)) ps.PlayOnAwake = true;
        effect.SetActive(false);
        root.Add(new PresentBox(effect));
        return root;
    }
}

/// <summary>Bobs its node up and down for as long as it lives.</summary>
public sealed class Bob : Component
{
    /// <summary>
    /// The target is taken from the height at start, so the node must be placed before then: from 0
    /// it swings between 0 and 0.15, never below where it stood.
    /// </summary>
    protected override void OnStarted() =>
        Transform.LocalMoveAxisTo(TransformTweens.Axis.Y, Transform.LocalPosition.Y + 0.15f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(this);
}
