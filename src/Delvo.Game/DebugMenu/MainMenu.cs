using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// The list of the debug pages, in the order their keys follow (1 to 9, then the colon key).
/// Choosing a page closes this list and opens the page's own under the same root.
/// </summary>
public sealed class MainMenu(UiButton btn, IReadOnlyList<Menu> menus) : Menu
{
    public IReadOnlyList<Menu> Menus { get; } = menus;

    /// <summary>The button opens the main list, even over a list already open.</summary>
    public void Init() => btn.OnClick.Subscribe(_ => Show()).AddTo(this);

    public override void Show()
    {
        var main = CreateList();
        foreach (var page in Menus)
        {
            if (Root is { } root) page.SetRoot(root);
            main.AddMenu(page.Title, page.Show);
        }
    }

    /// <summary>The lists open under the root now, oldest first; lists closing this frame are gone already.</summary>
    public Node? FirstOpenList()
    {
        if (Root is not { } root) return null;
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].Node.IsDestroyed) return children[i].Node;
        }
        return null;
    }
}
