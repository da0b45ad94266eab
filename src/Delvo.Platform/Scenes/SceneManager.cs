using R3;

namespace Delvo.Platform.Scenes;

/// <summary>
/// Scenes by name. A scene is a function that builds its roots; loading one replaces the
/// active scene at the end of the frame, keeping the nodes that were kept across loads.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = [];
    private readonly Subject<Scene> _loaded = new();
    private Scene? _building;
    private string? _pending;
    private SceneLoad? _pendingAsync;
    private int _asyncFrames;

    internal SceneManager(GameHost host)
    {
        _host = host;
        Active = new Scene("");
        Persistent = new Scene("KeptAcrossLoads");
    }

    /// <summary>The scene being played; before the first load, an empty one.</summary>
    public Scene Active { get; private set; }

    /// <summary>Holds the roots that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Fires once a new scene stands, after its creation steps ran.</summary>
    public Observable<Scene> Loaded => _loaded;

    public bool IsLoading => _pending is not null || _pendingAsync is not null;

    internal Scene SceneForNewRoot => _building ?? Active;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        _pending = name;
        _pendingAsync = null;
    }

    /// <summary>Loads a scene over the next frames; it takes over once <see cref="SceneLoad.AllowActivation"/> is true.
    /// A name no scene has gives a load that is over at once and loads nothing.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var op = new SceneLoad(name);
        if (!_builders.ContainsKey(name))
        {
            op.Fail();
            return op;
        }
        _pending = null;
        _pendingAsync = op;
        _asyncFrames = 0;
        return op;
    }

    /// <summary>Loads a scene at once, in the middle of a frame; the host's first scene starts so.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        Swap(name, build);
    }

    internal void KeepAcrossLoads(Node node)
    {
        if (node.Parent is not null) throw new InvalidOperationException($"Only a root can be kept across loads; '{node.Name}' has a parent.");
        node.Scene.RemoveRoot(node);
        Persistent.AddRoot(node);
    }

    /// <summary>The first active component of type T in the loaded scenes.</summary>
    public T? FindFirst<T>() where T : class => Active.FindFirst<T>() ?? Persistent.FindFirst<T>();

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Active.CollectAll(list, includeInactive);
        Persistent.CollectAll(list, includeInactive);
        return list;
    }

    public Node? FindWithTag(string tag) => Active.FindWithTag(tag) ?? Persistent.FindWithTag(tag);

    /// <summary>Run by the host after the destruction step.</summary>
    internal void ApplyPending()
    {
        if (_pending is { } name)
        {
            _pending = null;
            Swap(name, _builders[name]);
            return;
        }
        if (_pendingAsync is not { } op) return;
        // One frame of "loading", then hold at 0.9 until the caller lets it take over.
        _asyncFrames++;
        op.Progress = Math.Min(0.9f, 0.45f * _asyncFrames);
        if (_asyncFrames < 2 || !op.AllowActivation) return;
        _pendingAsync = null;
        try
        {
            Swap(op.Name, _builders[op.Name]);
            op.Complete();
        }
        catch
        {
            op.Fail();
            throw;
        }
    }

    private void Swap(string name, Action<Scene> build)
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray()) _host.Runner.DestroyNow(root);
        old.IsLoaded = false;
        var scene = new Scene(name);
        Active = scene;
        _host.Clock.SceneLoadTime = _host.Clock.Time;
        _building = scene;
        _host.Runner.BeginBuild();
        try { build(scene); }
        finally
        {
            _building = null;
            _host.Runner.EndBuild();
        }
        _loaded.OnNext(scene);
    }
}
