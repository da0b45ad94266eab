using System.Numerics;
using Delvo.Game.DebugMenu;
using Delvo.Game.Framework.Constants;
using Delvo.Platform;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services;
using Delvo.Platform.Ui;
using L = Delvo.Content.DebugMenu.DebugLook;

namespace Delvo.Content.DebugMenu;

/// <summary>
/// The developers' overlay: its list and row templates, and the overlay itself with the key
/// reader, the main menu and the pages. Every build has it; only a game started with the debug
/// menu allowed places it, so that a stray key on a player's keyboard opens nothing.
/// </summary>
public static class DebugContent
{
    public const string OverlayPath = ResourcesData.Debug + "/DebugMenu";

    /// <summary>Over the popups and the loading overlay.</summary>
    public const int SortOrder = 90;

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Template(host, Menu.ListTemplate, DebugListTemplate.Build);
        Template(host, DebugListView.ItemTemplate, DebugItemTemplates.Plain);
        Template(host, DebugListView.ToggleItemTemplate, DebugItemTemplates.Toggle);
        Template(host, DebugListView.InputFieldItemTemplate, DebugItemTemplates.InputField);
        Template(host, DebugListView.ChangeValueItemTemplate, DebugItemTemplates.ChangeValue);
        Template(host, DebugListView.SliderItemTemplate, DebugItemTemplates.Slider);
        host.Resources.RegisterTemplate(OverlayPath, Overlay);
    }

    /// <summary>Puts the overlay in the scene being built when the game was started with the debug menu allowed.</summary>
    public static void Place(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.Services.TryGet<LaunchSettings>() is not { DebugMenu: true }) return;
        host.Resources.Load<Template>(OverlayPath)?.Instantiate();
    }

    private static void Template(GameHost host, string name, Func<Node?, Node> build) =>
        host.Resources.RegisterTemplate(ResourcesData.Debug + "/" + name, build);

    private static Node Overlay(Node? parent)
    {
        var root = new UiNode("DebugMenu", parent);
        if (parent is null) root.Add(new UiCanvas(SortOrder));
        else root.Rect.Stretch();
        var lists = new UiNode("Lists", root);
        lists.Rect.Stretch();
        // Over the lists, in a list's header left of its close button, so that it also opens the main list
        // over a page. There every scene's top bar has a gap: right of the money, left of the stage's
        // settings, above the wash gauge, clear of the back buttons at the top left.
        var open = L.Button(root, "open", "DEBUG", new Vector2(80, 44), Vector2.One, new Vector2(-144, -60), L.Sheet, 22);

        // The keys 1 to 9 and the colon key follow this order.
        var pagesNode = new Node("Pages", root);
        var manualTime = pagesNode.Add(new ManualTimeMenu());
        Menu[] pages =
        [
            pagesNode.Add(new InGame()),
            pagesNode.Add(new Ad()),
            pagesNode.Add(new WashObject()),
            pagesNode.Add(new Game.DebugMenu.Time(manualTime)),
            pagesNode.Add(new LoginBonus()),
            pagesNode.Add(new Game.DebugMenu.MergeGame()),
            pagesNode.Add(new Game.DebugMenu.Museum()),
            pagesNode.Add(new MasterData()),
            pagesNode.Add(new CrashReport()),
            manualTime,
        ];
        // Set as the scene is built, so that a key opens its page before the main menu was ever shown.
        foreach (var page in pages) page.SetRoot(lists);
        var main = root.Add(new MainMenu(open, pages));
        main.SetRoot(lists);
        root.Add(new DebugPresenter());
        return root;
    }
}
