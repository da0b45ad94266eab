using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Vip;
using Delvo.Platform;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Vip;

/// <summary>
/// Registers the VIP digger: its figure, its balloon button for the stage display, and its rig
/// for the stage (the three places it moves between, its presenter and its view). The rig takes
/// its button from the display when the stage hands one over.
/// </summary>
public static class VipContent
{
    public const string ButtonPath = "Prefabs/UI/VIPRewardButton";
    public const string RigPath = "Prefabs/Stage/VIPReward";

    /// <summary>Off the ship below its side, on the ship's rail offering itself, and at work beside the crew.</summary>
    public static readonly Vector3[] Positions = [new(1.5f, -4f, 0.4f), new(1.5f, 0, 0.4f), new(0.95f, 0, -0.35f)];

    public static readonly Vector3[] Rotations = [new(0, 200, 0), new(0, 200, 0), new(0, 300, 0)];

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Resources.RegisterTemplate(VipperTemplate.Path, parent => VipperTemplate.Build(host, parent));
        host.Resources.RegisterTemplate(ButtonPath, Button);
        host.Resources.RegisterTemplate(RigPath, parent => Rig(host, parent));
    }

    /// <summary>A speech balloon with the crown and the video mark; the presenter places it over the VIP digger.</summary>
    public static Node Button(Node? parent)
    {
        var root = parent is UiNode ui ? Kit.Node(ui, "VIPRewardButton", new Vector2(144)) : new UiNode("VIPRewardButton", parent);
        root.Rect.SizeDelta = new Vector2(144);
        var balloon = Kit.Node(root, "balloon", new Vector2(144), at: new Vector2(0, 120));
        Kit.Image(balloon, "circle", Theme.Theme.PanelColor);
        Kit.Image(Kit.Node(balloon, "crown", new Vector2(84), at: new Vector2(-6, 12)), "icon_crown");
        Kit.Image(Kit.Node(balloon, "video", new Vector2(56), at: new Vector2(40, -36)), "icon_video");
        var button = balloon.Add(new UiButton { Target = balloon.Get<UiImage>() });
        root.Add(new VIPRewardButtonView(button, balloon.Transform));
        root.SetActive(false);
        return root;
    }

    private static Node Rig(GameHost host, Node? parent)
    {
        var rig = new Node("VIPReward", parent);
        var root = new Node("root", rig);
        var active = new Node("activePoint", rig);
        var template = host.Resources.Load<Template>(VipperTemplate.Path)!;
        var chara = rig.Add(new VIPRewardCharaView(null, root.Transform, active.Transform, template, Positions, Rotations));
        rig.Add(new VIPRewardPresenter(null, chara));
        return rig;
    }
}
