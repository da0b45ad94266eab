using System.Collections;
using System.Reflection;

namespace Delvo.Platform.Scenes;

/// <summary>
/// A piece of behaviour on a <see cref="Node"/>. The life cycle, in the order the host runs it:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when the node first stands active in a scene. A component
/// built inside a template or scene waits until the whole tree stands, so it can reach its siblings.</item>
/// <item><see cref="OnEnabled"/> each time it becomes enabled on an active node.</item>
/// <item><see cref="OnStarted"/> once, in the first-frame step of the first frame it runs in.</item>
/// <item>Every frame while enabled: <see cref="OnFixedUpdate"/> per fixed step, <see cref="OnUpdate"/>,
/// then <see cref="OnLateUpdate"/>.</item>
/// <item><see cref="OnDisabled"/> when disabled or its node goes inactive; <see cref="OnDestroyed"/> once,
/// at the end of the frame in which it was destroyed.</item>
/// </list>
/// Routines stop when the node goes inactive or is destroyed; subscriptions tied with
/// <c>AddTo(component)</c> and awaits on <see cref="DestroyToken"/> end with the component.
/// A step that throws is reported and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCts;
    private List<IDisposable>? _disposables;

    internal ComponentFlags Flags;
    internal readonly ComponentKind Kind;

    protected Component() => Kind = ComponentKind.Of(GetType());

    /// <summary>The node that carries this component; set when it is added.</summary>
    public Node Node { get; internal set; } = null!;

    public Transform Transform => Node.Transform;

    public GameHost Host => Node.Host;

    public string Name => Node.Name;

    /// <summary>True once destroyed, or once its destruction is due at the end of this frame.</summary>
    public bool IsDestroyed => (Flags & ComponentFlags.Destroying) != 0;

    /// <summary>Enabled and on an active node, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Node.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Node is not null && (Flags & ComponentFlags.Created) != 0 && Node.ActiveInHierarchy) Host.Runner.EnabledChanged(this, value);
        }
    }

    /// <summary>Cancelled when the component is destroyed; pass it to awaits that must end with it.</summary>
    public CancellationToken DestroyToken => (_destroyCts ??= new CancellationTokenSource()).Token;

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStarted() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    public T? Get<T>() where T : class => Node.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Node.GetInChildren<T>(includeInactive);

    /// <summary>Starts a routine that this component owns. It runs to its first wait at once, then resumes
    /// once a frame in the routine step.</summary>
    public Routine StartRoutine(IEnumerator body) => Host.Routines.Start(this, body);

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Destroy() => Host.Runner.DestroyComponent(this);

    /// <summary>Ties a subscription or other disposable to this component's life.</summary>
    public void Own(IDisposable disposable)
    {
        if (IsDestroyed)
        {
            disposable.Dispose();
            return;
        }
        (_disposables ??= []).Add(disposable);
    }

    internal void ReleaseOwned()
    {
        _destroyCts?.Cancel();
        if (_disposables is null) return;
        // Copy first: a disposal may tie or drop further disposables.
        var list = _disposables;
        _disposables = null;
        foreach (var d in list)
        {
            try { d.Dispose(); }
            catch (Exception ex) { Host.ReportError(ex, this); }
        }
    }

    public override string ToString() => $"{GetType().Name} on '{Node?.Name}'";
}

[Flags]
internal enum ComponentFlags
{
    None = 0,
    Created = 1,
    Started = 2,
    Destroying = 4,
    Destroyed = 8,
    InUpdate = 16,
    InLate = 32,
    InFixed = 64,
    InStart = 128,
    EnabledCalled = 256,
}

/// <summary>Which per-frame steps a component type overrides, so the host calls only those.</summary>
internal sealed class ComponentKind
{
    private static readonly Dictionary<Type, ComponentKind> Cache = [];
    private static readonly Lock CacheLock = new();

    public bool Update, Late, Fixed, Start;

    public static ComponentKind Of(Type type)
    {
        lock (CacheLock)
        {
            if (Cache.TryGetValue(type, out var kind)) return kind;
            kind = new ComponentKind
            {
                Update = Overrides(type, nameof(Component.OnUpdate)),
                Late = Overrides(type, nameof(Component.OnLateUpdate)),
                Fixed = Overrides(type, nameof(Component.OnFixedUpdate)),
                Start = Overrides(type, nameof(Component.OnStarted)),
            };
            Cache[type] = kind;
            return kind;
        }
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
