using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Platform.Scenes;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// One page of the debug menu (and the base of the main menu): a title for the main list and a
/// <see cref="Show"/> that builds the page's own list under <see cref="Root"/>. Every list closes
/// itself after one completed action, so the overlay is empty again after each poke.
/// </summary>
public abstract class Menu : Component
{
    /// <summary>Where this page's lists go.</summary>
    public Node? Root { get; private set; }

    /// <summary>The list this page made last (it may since have closed).</summary>
    protected DebugListView? list;

    /// <summary>The page's name in the main list; empty when a page never names itself.</summary>
    public string Title { get; protected set; } = "";

    public const string ListTemplate = "DebugList";

    public virtual void SetRoot(Node root) => Root = root;

    /// <summary>Builds the page's list; a page without items shows nothing.</summary>
    public virtual void Show() { }

    /// <summary>Takes the list component away; its node stays.</summary>
    public virtual void Hide()
    {
        if (list is { IsDestroyed: false } l) l.Destroy();
    }

    /// <summary>A new, empty list under <see cref="Root"/>.</summary>
    protected virtual DebugListView CreateList()
    {
        var root = Root ?? throw new InvalidOperationException($"The debug page '{GetType().Name}' has no place for its list.");
        var template = ZKResource.LoadTemplate(ResourcesData.Debug + "/" + ListTemplate, ZKResource.LoadType.BuildIn)
            ?? throw new InvalidOperationException("The debug list template is missing.");
        list = template.Instantiate<DebugListView>(root) ?? throw new InvalidOperationException("The debug list template has no list view.");
        return list;
    }
}
