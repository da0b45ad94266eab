using Delvo.Content.Stage;
using Delvo.Game.Stage.Crew;
using Delvo.Platform;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Models;

/// <summary>
/// Builds a digger of a level as a tree of joints an animator can move: "Body" (about the feet),
/// under it "Head" (with the "HeadSkin" holder), "ArmL" and "ArmR" (about the shoulders), and
/// under the right arm "Tool", whose "Weapons" holder has the pickaxe as its first child; and a
/// soft "Shadow" at its feet. The root carries the diggers' animator and the <see cref="Digger"/> view.
/// </summary>
public static class DiggerTemplate
{
    public static string Path(int level) => $"Prefabs/Character/Digger_{ModelPalette.Level(level)}";

    public static string MeshesPath(int level) => $"Models/Digger_{ModelPalette.Level(level)}";

    public const string ShadowPath = "Models/Stage/DiggerShadow";

    public static string MaterialPath(int level) => $"Materials/Digger_{ModelPalette.Level(level)}";

    /// <param name="animatorPath">The animator's controller; another scene's diggers may move otherwise than the crew.</param>
    public static Node Build(GameHost host, int level, Node? parent, string animatorPath = DiggerAnimations.Path)
    {
        var meshes = host.Resources.Load<DiggerMeshes>(MeshesPath(level))!;
        var material = host.Resources.Load<Material>(MaterialPath(level))!;
        var root = new Node($"Digger_{ModelPalette.Level(level)}", parent);
        var body = Piece("Body", root, meshes.Body, material);
        var head = Piece("Head", body, meshes.Head, material);
        head.Transform.LocalPosition = DiggerModel.Neck;
        new Node("HeadSkin", head).Transform.LocalPosition = new(0, 0.2f, 0);
        var armLeft = Piece("ArmL", body, meshes.ArmLeft, material);
        armLeft.Transform.LocalPosition = DiggerModel.ShoulderLeft;
        var armRight = Piece("ArmR", body, meshes.ArmRight, material);
        armRight.Transform.LocalPosition = DiggerModel.ShoulderRight;
        // At rest the arms reach forward and the pick's head rests on the ground in front.
        armLeft.Transform.LocalRotation = armRight.Transform.LocalRotation = MathX.Euler(DiggerModel.RestArms, 0, 0);
        var tool = new Node("Tool", armRight);
        tool.Transform.LocalPosition = DiggerModel.Grip;
        var weapons = new Node("Weapons", tool);
        Piece("Pickaxe", weapons, meshes.Pickaxe, material);
        var shadow = new Node("Shadow", root);
        shadow.Add(new MeshRenderer(host.Resources.Load<Mesh>(ShadowPath)!, host.Resources.Load<Material>(StageMaterials.Shadow)!) { CastShadows = false, ReceiveShadows = false });
        shadow.Transform.LocalPosition = new(0, 0.01f, 0.02f);
        root.Add(new Animator(host.Resources.Load<AnimatorController>(animatorPath)!));
        root.Add(new Digger(weapons, head.Find("HeadSkin")!, shadow));
        return root;
    }

    private static Node Piece(string name, Node parent, Mesh mesh, Material material)
    {
        var node = new Node(name, parent);
        node.Add(new MeshRenderer(mesh, material));
        return node;
    }
}
