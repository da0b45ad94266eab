/*
 * Registers the skin screen and its two templates, and builds the screen each time the scene's
 * callback runs. Build first sets up the 3D world with its camera, light and stage, then lays out
 * the canvas, and finally hands the resulting SkinView to a SkinPresenter. Screen loads the page
 * and dot templates by path, so they must be registered before the scene is built; Register does
 * this first. Positions on the canvas grow upwards and are worked out by hand so that neighbours
 * keep clear of each other.
 */
using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Skins;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Skins;

/// <summary>
/// The skin screen: the digger in its skin on a round stage in the upper half, under a warm sun;
/// below it three tabs, a paged panel of six thumbnails a page with its page dots, and the tab's
/// own button (a free unlock, or the key box on the special tab); the back arrow at the top left.
/// </summary>
public static class SkinScene
{
    public const string PagePath = "Prefabs/SkinScreen/Page";
    public const string DotPath = "Prefabs/SkinScreen/Dot";

    /// <summary>
    /// The sizes depend on one another: three cells and two gaps make 3 * 152 + 2 * 16 = 488, and
    /// two cells and one gap make 320. Change a cell or gap and the page must follow, or the
    /// viewport will cut thumbnails.
    /// </summary>
    private const float PageWidth = 488, PageHeight = 320, Cell = 152, CellGap = 16;

    public static void Register(GameHost host)
    {
        host.Resources.RegisterTemplate(PagePath, Page);
        host.Resources.RegisterTemplate(DotPath, parent =>
        {
            var dot = Kit.Node((UiNode)parent!, "dot", new Vector2(24));
            Kit.Image(dot, "circle");
            return dot;
        });
        host.Scenes.Register(GlobalSceneName.Skin, _ => Build(host));
    }

    private static void Build(GameHost host)
    {
        World(host);
        var canvasNode = new UiNode("SkinScreen");
        canvasNode.Add(new UiCanvas(10));
        var view = Screen(host, canvasNode);
        canvasNode.Add(new SkinPresenter(view));
    }

    private static void World(GameHost host)
    {
        var root = new Node("World");
        var cameraNode = new Node("Camera", root) { Tag = Camera.MainTag };
        cameraNode.Add(new Camera
        {
            FieldOfView = 30,
            NearClip = 0.3f,
            FarClip = 60,
            Clear = CameraClear.Sky,
            Sky = new SkyGradient(Color.Hex("#7FC8FF"), Color.Hex("#FFF1D6"), Color.Hex("#F6C98E")),
            FogStart = 20,
            FogEnd = 50,
        });
        // Tilted so that the figure stands in the upper third, clear of the tabs below it.
        cameraNode.Transform.LocalPosition = new Vector3(0, 0.76f, 9.6f);
        // The half turn makes the camera, standing at positive z, look back at the origin. With a
        // 10 degree downward tilt the centre of view passes z 0 near height 0.76 - 1.69 = -0.93,
        // below the stage, which raises the figure in the picture.
        cameraNode.Transform.LocalRotation = MathX.Euler(10, 180, 0);
        // Lit from the upper left and the front, as the figure faces the camera.
        Stage.StageSun.Create(root, 10, new Vector3(0.7f, -1f, -0.6f));
        var stage = new Node("Stage", root);
        // The cream disc is 0.02 taller and narrower than the gold one, so the gold shows as a rim
        // around it.
        var mesh = MeshBuilder.Merge(
            MeshKit.Cylinder(0.95f, 1f, 0.18f, 48).Paint(Color.Hex("#FFC531")),
            MeshKit.Cylinder(0.82f, 0.82f, 0.2f, 48).Paint(Color.Hex("#FFF6E0"))).ToMesh("SkinStage");
        stage.Add(new MeshRenderer(mesh, host.Resources.Load<Material>(Stage.StageMaterials.Toy)!));
        // Lowers the stage by the height of the cream disc, so that its top lies at height 0.
        stage.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
    }

    private static SkinView Screen(GameHost host, UiNode canvas)
    {
        var back = FatButton.Create(canvas, "back", "", ButtonKind.Plain, "icon_arrowback", new Vector2(Theme.Theme.SmallButton + 8));
        var backRect = back.Node.Transform.Cast();
        // Pinned to the top left corner, so the offset runs right and down whatever the canvas
        // size.
        backRect.Anchor = new Vector2(0, 1);
        backRect.AnchoredPosition = new Vector2(60, -60);

        var normal = Tab(canvas, "Skins", -196, out var normalLine);
        var special = Tab(canvas, "Special", 0, out var specialLine);
        var items = Tab(canvas, "Items", 196, out var itemLine);

        // From the bottom up: the banner, the main button, the page dots, the panel, the tabs; each on the 8 px grid, clear of the next.
        var panelNode = Kit.Node(canvas, "panel", new Vector2(PageWidth + 32, PageHeight + 40), at: new Vector2(0, -120));
        var panel = Kit.Image(panelNode, "round", borderScale: 0.3f, sliced: true);
        var viewport = Kit.Node(panelNode, "viewport", new Vector2(PageWidth, PageHeight));
        // Fully transparent, so it adds nothing to see but gives the viewport an image of its own,
        // also in the gaps between cells.
        viewport.Add(new UiImage()).Color = Color.White.WithAlpha(0);
        viewport.Add(new ClipRect());
        var scroller = viewport.Add(new PagedScroller(viewport.Rect));
        var content = Kit.Fill(viewport, "content");
        // Centred at -324 and 32 high, the dots end at -308, 8 below the panel's lower edge at
        // -120 - 180 = -300.
        var dots = Kit.Node(canvas, "dots", new Vector2(240, 32), at: new Vector2(0, -324));
        dots.Add(new LinearLayout(false) { Spacing = 16, ControlMainSize = false, StretchCross = false, ChildPlacement = new Vector2(0.5f) });
        var scroll = panelNode.Add(new SkinScrollView(scroller, host.Resources.Load<Template>(PagePath)!, content.Transform, host.Resources.Load<Template>(DotPath)!, dots.Transform));

        var unlockSkin = Bottom(canvas, "Free Skin", ButtonKind.Go, "icon_hat");
        var unlockItem = Bottom(canvas, "Free Item", ButtonKind.Go, "icon_check");
        var keyBox = Bottom(canvas, "Key Box", ButtonKind.Video, "icon_video");
        return canvas.Add(new SkinView(scroll, panel, normal, special, items, unlockSkin, unlockItem, back.Button, normalLine, specialLine, itemLine, keyBox));
    }

    private static SkinTabButton Tab(UiNode canvas, string title, float x, out Node underline)
    {
        var button = FatButton.Create(canvas, "tab " + title, title, ButtonKind.Plain, null, new Vector2(184, 80));
        button.Node.Transform.Cast().AnchoredPosition = new Vector2(x, 108);
        // The line covers heights 66 to 78, across the tab's lower edge at 68. It hangs on the
        // canvas, not the button, and goes back to the caller as its own node for the view.
        var line = Kit.Node(canvas, "underline " + title, new Vector2(144, 12), at: new Vector2(x, 72));
        Kit.Image(line, "pill", Theme.Theme.Ink, borderScale: 0.08f, sliced: true);
        underline = line;
        return button.Node.Add(new SkinTabButton(button.Face, button.Button, button.Caption));
    }

    /// <summary>
    /// Places a main button above the banner at the bottom centre. The spot does not depend on the
    /// arguments, so the three buttons made with it lie exactly on top of each other and only one
    /// should show at a time.
    /// </summary>
    private static UiButton Bottom(UiNode canvas, string text, ButtonKind kind, string icon)
    {
        var button = FatButton.Create(canvas, text, text, kind, icon, new Vector2(320, Theme.Theme.ButtonHeight));
        var rect = button.Node.Transform.Cast();
        rect.Anchor = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, Ads.HouseBanners.CentreAbove(Theme.Theme.ButtonHeight));
        return button.Button;
    }

    private static Node Page(Node? parent)
    {
        var page = Kit.Node((UiNode)parent!, "page", new Vector2(PageWidth, PageHeight));
        var cells = new List<SkinCell>();
        for (var i = 0; i < 6; i++)
        {
            var (col, row) = (i % 3, i / 3);
            // Cells fill row by row from the top left, 168 apart and centred on the page. Cell 4
            // is column 1, row 1, and lands at (0, -84).
            cells.Add(Thumb(page, i, new Vector2((col - 1) * (Cell + CellGap), (0.5f - row) * (Cell + CellGap))));
        }
        // The width passed on is 520, the panel's full width, not the bare 488 of the page.
        page.Add(new SkinList(cells, PageWidth + 32));
        return page;
    }

    private static SkinCell Thumb(UiNode page, int i, Vector2 at)
    {
        var node = Kit.Node(page, $"cell{i}", new Vector2(Cell), at: at);
        var outline = Kit.Image(node, "round", borderScale: 0.25f, sliced: true);
        // Inset by 8, the well leaves a ring of the image behind it visible; that ring is the
        // outline handed to the cell.
        var well = Kit.Fill(node, "well", 8);
        Kit.Image(well, "round", Theme.Theme.PanelColor, borderScale: 0.22f, sliced: true);
        var image = Kit.Image(Kit.Fill(node, "thumb", 16), "icon_question");
        image.HitTarget = false;
        var question = Kit.Node(node, "question", new Vector2(80));
        Kit.Image(question, "icon_question").HitTarget = false;
        var worn = Kit.Node(node, "worn", new Vector2(56), Vector2.One, new Vector2(-14, -14));
        Kit.Image(worn, "icon_check").HitTarget = false;
        // The pictures above opt out of hits so that presses reach this button. White as the
        // disabled colour keeps a cell that can't be pressed from being dimmed.
        var button = node.Add(new UiButton { Target = outline, DisabledColor = Color.White });
        return node.Add(new SkinCell(image, button, worn, outline, question));
    }
}
