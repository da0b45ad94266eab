using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Framework.Singletons;

/// <summary>
/// Base of the scene components that exist once. <see cref="I"/> gives the remembered component,
/// or, when none is remembered or the remembered one is destroyed, the first active T in the
/// loaded scenes, which it then remembers; it never makes one.
/// With <see cref="IsDontDestroy"/> the first copy survives scene loads and every later copy
/// destroys its whole node during its creation step.
/// </summary>
public abstract class ZKSingletonComponent<T> : Component where T : ZKSingletonComponent<T>
{
    /// <summary>Set where the component is placed in its scene.</summary>
    public bool IsDontDestroy { get; set; } = true;

    public static T? Instance
    {
        get
        {
            var slot = GameHost.Current.Singleton<Remembered>();
            if (slot.Component is { IsDestroyed: false } live) return live;
            slot.Component = GameHost.Current.Scenes.FindFirst<T>();
            return slot.Component;
        }
    }

    public static T? I => Instance;

    /// <summary>Runs the base step first in every override.</summary>
    protected override void OnCreated()
    {
        if (!IsDontDestroy) return;
        if (!ReferenceEquals(Instance, this))
        {
            Node.Destroy();
            return;
        }
        // Only a root can be kept; a manager placed inside a tree keeps the whole tree.
        var root = Node;
        while (root.Parent is { } parent) root = parent;
        root.KeepAcrossLoads();
    }

    // One per T and per run, so a restarted game never sees a component of the last one.
    private sealed class Remembered
    {
        public T? Component;
    }
}
