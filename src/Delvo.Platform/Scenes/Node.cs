namespace Delvo.Platform.Scenes;

/// <summary>
/// An object in a scene: a name, a tag, a layer, a transform, components and children.
/// A node made with no parent becomes a root of the scene being built, or of the active scene.
/// </summary>
public class Node
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public Node(string name, Node? parent = null) : this(name, parent, static n => new Transform(n)) { }

    /// <summary>For node kinds with their own transform, such as interface nodes.</summary>
    protected Node(string name, Node? parent, Func<Node, Transform> makeTransform)
    {
        Host = GameHost.Current;
        Name = name;
        Transform = makeTransform(this);
        if (parent is not null)
        {
            Scene = parent.Scene;
            Layer = parent.Layer;
            Transform.SetParentRaw(parent.Transform, false);
        }
        else
        {
            Scene = Host.Scenes.SceneForNewRoot;
            Scene.AddRoot(this);
        }
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        Host.Runner.NodeMade(this);
    }

    public GameHost Host { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer (0 to 31); cameras and ray casts filter by its bit.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public Node? Parent => Transform.Parent?.Node;

    public IReadOnlyList<Component> Components => _components;

    public IEnumerable<Node> Children
    {
        get
        {
            foreach (var c in Transform.Children) yield return c.Node;
        }
    }

    internal bool Awake { get; set; }

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var now = _activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        Host.Runner.ActiveChanged(this, now);
        // By index: the children are read through an interface, whose enumerator would allocate.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Node.RefreshActive();
    }

    public void SetParent(Node? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        var wasRoot = Parent is null;
        Transform.SetParentRaw(parent?.Transform, worldPositionStays);
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            if (wasRoot) Scene.RemoveRoot(this);
            SetSceneDeep(parent.Scene);
        }
        RefreshActive();
    }

    internal void SetSceneDeep(Scene scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children) c.Node.SetSceneDeep(scene);
    }

    /// <summary>Adds a component. On a live, active node its creation step runs at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null) throw new InvalidOperationException($"{component} already belongs to a node.");
        component.Node = this;
        _components.Add(component);
        Host.Runner.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (Get<T>() is { } own) return own;
        foreach (var child in Transform.Children)
        {
            if (child.Node.GetInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) into.Add(t);
        }
        foreach (var child in Transform.Children) child.Node.CollectInChildren(into, includeInactive);
    }

    public T? GetInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
        {
            if (n.Get<T>() is { } found) return found;
        }
        return null;
    }

    /// <summary>The descendant at a path of names joined by '/'.</summary>
    public Node? Find(string path) => Transform.Find(path)?.Node;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy() => Host.Runner.DestroyNode(this);

    /// <summary>Keeps the node (a root) alive across scene loads.</summary>
    public void KeepAcrossLoads() => Host.Scenes.KeepAcrossLoads(this);

    public override string ToString() => Name;
}
