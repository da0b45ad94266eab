namespace Delvo.Platform.Scenes;

/// <summary>
/// A function that builds a tree of nodes, registered under a resource path. Instantiating it
/// builds a fresh tree; the creation steps of its components run once the whole tree stands.
/// </summary>
public sealed class Template(string path, Func<Node?, Node> build)
{
    public string Path { get; } = path;

    public Node Instantiate(Node? parent = null)
    {
        var host = GameHost.Current;
        host.Runner.BeginBuild();
        try { return build(parent); }
        finally { host.Runner.EndBuild(); }
    }

    /// <summary>Instantiates and gives the root's component of type T, or nothing when the root has none.</summary>
    public T? Instantiate<T>(Node? parent = null) where T : class => Instantiate(parent).Get<T>();

    public override string ToString() => Path;
}
