/*
 * Builds the hall's interactive pieces: display stands, the cashier's counter and the exit door.
 * Each builder makes a tagged node, gives it a trigger box and child nodes for its looks, then
 * adds the gimmick component last, because that component takes the finished children in its
 * constructor. Meshes and materials are loaded by path, so MuseumContent must have registered them
 * first. MuseumScene calls the builders once per piece and hands the returned gimmicks to the
 * field. IdleOnStart sets the clerk moving.
 */
using System.Numerics;
using Delvo.Content.Stage;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Museum;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Museum;

/// <summary>The hall's gimmicks as built into the scene: a stand, the cashier with its pile, and the door.</summary>
public static class HallTemplates
{
    /// <summary>How far round a stand its visitors stand, and the square kept free round the plinth.</summary>
    public const float VisitorArea = 2.6f, VisitorExclude = 1.3f;

    public static DisplayStandGimmick Stand(GameHost host, Node parent, int index, Vector3 at)
    {
        var r = host.Resources;
        var toy = r.Load<Material>(StageMaterials.Toy)!;
        var node = new Node($"Stand {index}", parent) { Tag = GlobalTagName.MuseumGimmick };
        node.Transform.LocalPosition = at;
        // The box reaches 1.55 from the centre each way, the same distance as the ring of the
        // floor marker, so the drawn ring and the trigger must be resized together.
        var trigger = node.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3.1f, 2, 3.1f), Center = new Vector3(0, 1, 0) });
        var plinth = new Node("Plinth", node);
        plinth.Add(new MeshRenderer(r.Load<Mesh>(MuseumContent.PlinthPath)!, toy));
        // This solid box covers the plinth's 1.7-wide step only; the rope posts at 1.15 lie
        // outside it and do not block movement.
        plinth.Add(new BoxCollider { Size = new Vector3(1.7f, 1.1f, 1.7f), Center = new Vector3(0, 0.55f, 0) });
        var root = new Node("Exhibit", node);
        // 1.08 is the top of the plinth's cream cap (centre 1.03, half height 0.05), so an exhibit
        // with its base at its origin rests on it.
        root.Transform.LocalPosition = new Vector3(0, 1.08f, 0);
        // Both plaques take the same place on the plinth's front, so they would overlap if shown
        // together; the gimmick receives both nodes.
        var normal = Plaque(r, node, "PanelNormal", MuseumContent.PlaquePath, toy);
        var ad = Plaque(r, node, "PanelAd", MuseumContent.AdPlaquePath, toy);
        var marker = new Node("TriggerArea", node);
        marker.Add(new MeshRenderer(r.Load<Mesh>(MuseumContent.MarkerPath)!, toy) { CastShadows = false });
        // A pool of spotlight round the plinth.
        var spot = new Node("Spotlight", node);
        spot.Add(new MeshRenderer(r.Load<Mesh>(MuseumContent.SpotPath)!, r.Load<Material>(StageMaterials.Glow)!) { CastShadows = false, ReceiveShadows = false });
        spot.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
        var center = new Node("VisitorAreaCenter", node);
        return node.Add(new DisplayStandGimmick(root, trigger, normal, ad, marker, center)
        {
            VisitorAreaWidth = VisitorArea,
            VisitorAreaHeight = VisitorArea,
            VisitorAreaExclude = VisitorExclude,
        });
    }

    private static Node Plaque(ResourceStore r, Node stand, string name, string mesh, Material toy)
    {
        var plaque = new Node(name, stand);
        // The marble's front face is at z -0.6, so at -0.64 the plaque's back is slightly sunk
        // into it and leaves no gap.
        plaque.Transform.LocalPosition = new Vector3(0, 0.62f, -0.64f);
        plaque.Add(new MeshRenderer(r.Load<Mesh>(mesh)!, toy) { CastShadows = false });
        return plaque;
    }

    public static CasherGimmick Cashier(GameHost host, Node parent, Vector3 at)
    {
        var r = host.Resources;
        var toy = r.Load<Material>(StageMaterials.Toy)!;
        var node = new Node("Cashier", parent) { Tag = GlobalTagName.MuseumGimmick };
        node.Transform.LocalPosition = at;
        // Shifted toward -z, the trigger runs from z -1.9 to 1.3, while the solid desk ends at
        // -0.85; that leaves a strip about one unit deep in front where the player can stand.
        node.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(5.6f, 2, 3.2f), Center = new Vector3(0, 1, -0.3f) });
        var desk = new Node("Desk", node);
        desk.Add(new MeshRenderer(r.Load<Mesh>(MuseumContent.DeskPath)!, toy));
        desk.Add(new BoxCollider { Size = new Vector3(4.5f, 1.3f, 1.7f), Center = new Vector3(0, 0.65f, 0) });
        // "V5" is the sixth visitor outfit, so VisitorModel.Visitors must keep at least six
        // entries.
        var clerk = FigureTemplates.Figure(host, node, FigureTemplates.FigurePath("V5"));
        clerk.Transform.LocalPosition = new Vector3(0.9f, 0, 1.3f);
        clerk.Transform.LocalRotation = MathX.Euler(0, 180, 0);
        clerk.Node.Add(new IdleOnStart());
        var pile = new Node("Pile", node);
        // Five rolls across, three high, ten coins long, on the counter's top.
        pile.Transform.LocalPosition = new Vector3(-1.95f, 1.48f, -0.55f);
        // The coin's radius is 0.24 and the counter's top is at 1.24, so coins on edge need their
        // centres at 1.48. The 0.5 gaps below just clear their 0.48 diameter.
        pile.Add(new PileMesh(r.Load<MeshBuilder>(MuseumContent.CoinPath)!, r.Load<Material>(StageMaterials.Shiny)!));
        var stack = node.Add(new CoinStackView(pile, r.Load<Template>(MuseumContent.CoinTemplatePath)!) { GapX = 0.5f, GapY = 0.5f, GapZ = 0.15f });
        var (balloon, text) = FigureTemplates.Balloon(host, node, "Balloon", HallModel.Gold);
        // Replaces the height Balloon chose for a figure, to hang it over the pile; its tilt
        // toward the camera is kept.
        balloon.Transform.LocalPosition = new Vector3(-1.5f, 3.1f, -0.2f);
        return node.Add(new CasherGimmick(stack, balloon, text));
    }

    public static ExitGimmick Door(GameHost host, Node parent, Vector3 at, float yaw)
    {
        var r = host.Resources;
        var node = new Node("Exit", parent) { Tag = GlobalTagName.MuseumGimmick };
        node.Transform.LocalPosition = at;
        node.Transform.LocalRotation = MathX.Euler(0, yaw, 0);
        // The offset is in the door's own space, so it turns with yaw and the trigger stays on the
        // side of the door's -z face.
        node.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2.8f, 2, 1.6f), Center = new Vector3(0, 1, -0.6f) });
        new Node("Door", node).Add(new MeshRenderer(r.Load<Mesh>(MuseumContent.DoorPath)!, r.Load<Material>(StageMaterials.Toy)!));
        return node.Add(new ExitGimmick());
    }
}

/// <summary>Starts a figure that no one else animates (the clerk) on its idle motion.</summary>
public sealed class IdleOnStart : Component
{
    /// <summary>
    /// The view is looked up on the same node, so this component belongs on the node that Figure
    /// returns its view from. Init comes before Play, and without a view nothing happens. The state
    /// played is the swaying Talk_02, not "Idle".
    /// </summary>
    protected override void OnStarted()
    {
        var view = Get<VisitorCharaView>();
        view?.Init();
        view?.Play(CharaAnimStateName.Talk_02, 0, 0);
    }
}
