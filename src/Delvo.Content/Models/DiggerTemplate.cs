using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Models;

/// <summary>
/// Builds a digger of a level as a tree of joints an animator can move: "Body" (about the feet),
/// under it "Head" (with the "HeadSkin" holder), "ArmL" and "ArmR" (about the shoulders), and
/// under the right arm "Tool", whose "Weapons" holder has the pickaxe as its first child.
/// </summary>
public static class DiggerTemplate
{
    public static string Path(int level) => $"Prefabs/Character/Digger_{ModelPalette.Level(level)}";

    public static string MeshesPath(int level) => $"Models/Digger_{ModelPalette.Level(level)}";

    public static string MaterialPath(int level) => $"Materials/Digger_{ModelPalette.Level(level)}";

    public static Node Build(GameHost host, int level, Node? parent)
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
        Piece("Pickaxe", new Node("Weapons", tool), meshes.Pickaxe, material);
        return root;
    }

    private static Node Piece(string name, Node parent, Mesh mesh, Material material)
    {
        var node = new Node(name, parent);
        node.Add(new MeshRenderer(mesh, material));
        return node;
    }
}
