namespace Delvo.Platform.Scenes;

/// <summary>A loaded scene: a name and its root nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<Node> Roots => _roots;

    internal void AddRoot(Node node)
    {
        if (!_roots.Contains(node)) _roots.Add(node);
        node.SetSceneDeep(this);
    }

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    internal int IndexOfRoot(Node node) => _roots.IndexOf(node);

    /// <summary>The first component of type T on an active node, in hierarchy order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed) continue;
            if (root.GetInChildren<T>() is { } found) return found;
        }
        return null;
    }

    public void CollectAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            if (!root.IsDestroyed) root.CollectInChildren(into, includeInactive);
        }
    }

    public Node? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            if (FindTag(root, tag) is { } n) return n;
        }
        return null;
    }

    private static Node? FindTag(Node node, string tag)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed) return null;
        if (node.Tag == tag) return node;
        foreach (var c in node.Transform.Children)
        {
            if (FindTag(c.Node, tag) is { } n) return n;
        }
        return null;
    }

    public override string ToString() => Name;
}

/// <summary>An asynchronous scene load: progress, completion, and whether the new scene may take over yet.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 to 0.9 while loading, 0.9 while held back by <see cref="AllowActivation"/>, 1 once loaded.</summary>
    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
    }

    /// <summary>The load is over without a new scene: its name was unknown, or the scene failed to build.</summary>
    internal void Fail() => IsDone = true;
}
