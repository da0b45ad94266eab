/*
 * Builds the wash popups and the list's cell as node trees and registers each builder with the
 * host's resources under its template path. A popup builder starts from PopupFrame.Create, hides
 * or adds pieces, and adds the popup's own component last, because that component takes the
 * finished buttons, labels and pictures through its constructor. The three popups that show a
 * washed object also call Preview for a small 3D rig and the picture it is seen in. The builders
 * keep no state but the counter that spreads those rigs apart.
 */
using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Wash.Popups;
using Delvo.Platform;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Wash;

/// <summary>The four wash popups and the list's cell, in the shared popup frame.</summary>
internal static class WashPopupTemplates
{
    /// <summary>
    /// Rigs built so far, shared by the three popups that have one and not reset when a popup goes;
    /// only its remainder by 8 is used.
    /// </summary>
    private static int _previews;

    public static void Register(GameHost host)
    {
        // The enum is spelled out with its namespace because in an expression the bare word Popup
        // means the method below.
        Popup(host, Game.Framework.Popups.Popup.WashObjectListPopup, List);
        Popup(host, Game.Framework.Popups.Popup.WashObjectAppearPopup, Appear);
        Popup(host, Game.Framework.Popups.Popup.WashGamePlayPopup, Play);
        Popup(host, Game.Framework.Popups.Popup.WashGameClearPopup, Clear);
        // The cell is no Popup kind, so PathOf is not asked and its path is put together here;
        // code that loads the cell must use the same string.
        host.Resources.RegisterTemplate(ResourcesData.PopupPath + "/WashObjectListCell", Cell);
    }

    /// <summary>
    /// A kind registered here must have a path in PathOf: the "!" only quiets the compiler and
    /// checks nothing at run time.
    /// </summary>
    private static void Popup(GameHost host, Popup kind, Func<Node?, Node> build) =>
        host.Resources.RegisterTemplate(ZKPopupManager.PathOf(kind)!, build);

    /// <summary>The frame's parts; a popup whose corner button answers "no" hands it in as that and not as a close button too.</summary>
    private static PopupParts Parts(PopupFrame f, UiButton? yes = null, UiButton? no = null) =>
        new(Title: f.Title, Description: f.Message, YesButton: yes, NoButton: no, CloseButton: no == f.CloseButton.Button ? null : f.CloseButton.Button);

    private static Node List(Node? parent)
    {
        var f = PopupFrame.Create(parent, "Treasures", "", "");
        // The list needs only the frame's panel, title and corner button. The rest is switched off
        // rather than removed, since Parts still hands over the message.
        f.Rays.SetActive(false);
        f.Prize.SetActive(false);
        f.MainButton.Node.SetActive(false);
        f.Message.Node.SetActive(false);
        // Narrow enough that the corner's close button stays on screen, and short enough to clear
        // the top bar and the banner below.
        f.Panel.Rect.SizeDelta = new Vector2(576, 848);
        // The title's holder then goes to 424, half of the panel's height of 848, which puts it on
        // the top edge; a new height needs a new number there.
        f.Panel.Rect.AnchoredPosition = new Vector2(0, 40);
        ((UiTransform)f.Title.Node.Parent!.Transform).AnchoredPosition = new Vector2(0, 424);
        var content = Kit.Node(f.Panel, "Content", new Vector2(552, 760), at: new Vector2(0, -34));
        // Three columns fill the content exactly: 3 * 176 + 2 * 12 = 552. Three rows take 3 * 212
        // + 2 * 8 = 652 of its 760. The cell size repeats the one set in Cell, so change both
        // together.
        content.Add(new CellGrid { Cell = new Vector2(176, 212), Gap = new Vector2(12, 8), Columns = 3 });
        PopupMotion.Animate(f.Node);
        f.Node.Add(new WashObjectListPopup(Parts(f), content));
        return f.Node;
    }

    private static Node Cell(Node? parent)
    {
        var cell = new UiNode("WashObjectListCell", parent);
        // Picture on top, the name under it, and one answer at the foot: wash, free by video, or done.
        cell.Rect.SizeDelta = new Vector2(176, 212);
        Kit.Image(cell, "round", Theme.Theme.PanelTrack, borderScale: 0.2f, sliced: true);
        // Heights are measured from the cell's centre, whose edges lie at 106 and -106: the
        // picture spans 102 to 6, the name 6 to -22 and the answers -28 to -100.
        var thumb = Kit.Image(Kit.Node(cell, "Thumb", new Vector2(96), at: new Vector2(0, 54)), "circle");
        var name = Kit.Dark(Kit.Node(cell, "Name", new Vector2(164, 28), at: new Vector2(0, -8)), "???", Theme.Theme.FontSize.Small);
        var wash = FatButton.Create(cell, "Wash", "Wash", ButtonKind.Go, null, new Vector2(160, 72));
        ((UiTransform)wash.Node.Transform).AnchoredPosition = new Vector2(0, -64);
        var video = FatButton.Create(cell, "Video", "Free", ButtonKind.Video, "icon_video", new Vector2(160, 72));
        ((UiTransform)video.Node.Transform).AnchoredPosition = new Vector2(0, -64);
        var done = Kit.Node(cell, "Complete", new Vector2(160, 72), at: new Vector2(0, -64));
        Kit.Image(Kit.Node(done, "Check", new Vector2(56), at: new Vector2(-44, 0)), "icon_check");
        Kit.Dark(Kit.Node(done, "Text", new Vector2(96, 40), at: new Vector2(28, 0)), "Clean!", Theme.Theme.FontSize.Body);
        // The three answers lie on the same spot and none is hidden here, so choosing which one
        // shows is left to this component.
        cell.Add(new WashObjectListCell(name, thumb, wash.Button, done, video.Button));
        return cell;
    }

    /// <summary>A preview rig far below the world, seen only by its own camera, and its picture in the prize slot.</summary>
    private static (RenderTexturePreviewView View, TextureImage Image) Preview(PopupFrame f)
    {
        var rig = new Node("PreviewRig", f.Node);
        // Eight heights, 20 apart, taken in turn: the first rig is at -400, the second at -420,
        // the eighth at -540 and the ninth at -400 again. The camera's far clip of 12 is shorter
        // than the step, so it does not reach the next rig.
        rig.Transform.Position = new Vector3(0, -400 - 20 * (_previews++ % 8), 0);
        var camera = new Node("PreviewCamera", rig).Add(new Camera { FieldOfView = 30, Clear = CameraClear.Color, ClearColor = Color.Clear, FarClip = 12 });
        // Tilted down 5 degrees over 3.6 units, the view drops about 0.31, so it meets the rig's
        // axis almost at its origin.
        camera.Transform.LocalPosition = new Vector3(0, 0.3f, -3.6f);
        camera.Transform.LocalRotation = MathX.Euler(5, 0, 0);
        // A sibling of the camera, not its parent, so turning this node turns the objects while
        // the view stays still.
        var turn = new Node("Turn", rig);
        var objects = new Node("Objects", turn);
        var image = Kit.Node(f.Prize, "Picture", new Vector2(300)).Add(new TextureImage());
        return (rig.Add(new RenderTexturePreviewView(camera, objects.Transform, turn.Transform)), image);
    }

    private static Node Appear(Node? parent)
    {
        var f = PopupFrame.Create(parent, "You found it!", "", "Wash it", ButtonKind.Go, "icon_drop");
        var (view, image) = Preview(f);
        PopupMotion.Animate(f.Node);
        // No "no" button is named, so Parts passes the corner button on as the close button.
        f.Node.Add(new WashObjectAppearPopup(Parts(f), f.MainButton.Button, f.Message, image, view));
        return f.Node;
    }

    private static Node Play(Node? parent)
    {
        var f = PopupFrame.Create(parent, "Wash it?", "", "Wash", ButtonKind.Go, "icon_drop");
        var (view, image) = Preview(f);
        // Hung on the main button, so that it moves and hides with it; the panel is the fallback
        // should that button's node not be a UiNode.
        var badge = Kit.Node(f.MainButton.Node as UiNode ?? f.Panel, "Ad", new Vector2(56), Vector2.One, new Vector2(-8, -8));
        Kit.Image(badge, "icon_video");
        PopupMotion.Animate(f.Node);
        f.Node.Add(new WashGamePlayPopup(Parts(f, no: f.CloseButton.Button), f.Message, image, view, f.MainButton.Button, badge));
        return f.Node;
    }

    private static Node Clear(Node? parent)
    {
        var f = PopupFrame.Create(parent, "Sparkling!", "", "Next one", ButtonKind.Go, "icon_play");
        var (view, image) = Preview(f);
        var coins = CoinCounter.Create(f.Panel, "Wallet", 224);
        ((UiTransform)coins.Node.Transform).AnchoredPosition = new Vector2(0, 240);
        // The coin picture's centre is at 20 + 50 = 70 on the panel, the same point the coin
        // flight is given below; if either offset moves, that point must follow.
        var got = Kit.Node(f.Panel, "Got", new Vector2(440, 300), at: new Vector2(0, 20));
        Kit.Image(Kit.Node(got, "Coins", new Vector2(180), at: new Vector2(0, 50)), "icon_coin");
        var gotLabel = Kit.Dark(Kit.Node(got, "Amount", new Vector2(440, 64), at: new Vector2(0, -100)), "", Theme.Theme.FontSize.Prize);
        var badge = Kit.Node(f.MainButton.Node as UiNode ?? f.Panel, "Ad", new Vector2(56), Vector2.One, new Vector2(-8, -8));
        Kit.Image(badge, "icon_video");
        var no = FatButton.Create(f.Panel, "Back", "Back", ButtonKind.Close, "icon_back", new Vector2(240, Theme.Theme.ButtonHeight));
        // Leaving goes through "Back" or the popup's own close, which both lead out of the scene.
        f.CloseButton.Node.SetActive(false);
        f.Node.Add(new AnswerRow(f.MainButton, no, -248));
        // This popup runs on its own controller, where the other three call PopupMotion.Animate.
        f.Node.Add(new Animator(ClearMotion.Controller));
        f.Node.Add(new UiGroup());
        // The coins burst from the heap of the prize and fly into the counter at the panel's top.
        var flight = Rewards.CoinFlight.Build(f.Panel, coins, new Vector2(0, 70));
        // "Back" is the "no" here and differs from the corner button, so Parts still hands the
        // hidden corner button over as the close button.
        f.Node.Add(new WashGameClearPopup(Parts(f, no: no.Button), gotLabel, f.Message, image, view, f.MainButton.Button, badge, flight));
        return f.Node;
    }
}
