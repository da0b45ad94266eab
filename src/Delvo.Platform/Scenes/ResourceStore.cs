namespace Delvo.Platform.Scenes;

/// <summary>
/// Assets by path without extension: templates, sprites, clips, materials and the rest. Each is
/// made on first load and cached, so two loads of one path give the same object. An asset whose
/// making takes long can have a preparation that starts it away from the frame, before its first
/// load: the preparations of one run take turns on one worker, so that they never crowd out the
/// worker threads that the rest of the program waits on.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action> _preparations = new(StringComparer.Ordinal);
    private readonly HashSet<string> _prepared = new(StringComparer.Ordinal);
    private Task _worker = Task.CompletedTask;

    public void Register(string path, Func<object> make)
    {
        _factories[path] = make;
        _loaded.Remove(path);
    }

    /// <summary>Whether an asset is registered at the path, without making it.</summary>
    public bool Contains(string path) => _factories.ContainsKey(path);

    public void RegisterTemplate(string path, Func<Node?, Node> build) => Register(path, () => new Template(path, build));

    /// <summary>
    /// Registers an asset that takes long to make and is made of plain data alone: <see cref="Prepare"/>
    /// makes it on a worker, and a load that comes first, or while the worker is at it, makes it or waits for it.
    /// </summary>
    public void RegisterOnWorker(string path, Func<object> make)
    {
        var made = new Lazy<object>(make);
        Register(path, () => made.Value);
        RegisterPreparation(path, () => _ = made.Value);
    }

    /// <summary>Registers what <see cref="Prepare"/> has the worker do for the asset at the path: make what it is built from.</summary>
    public void RegisterPreparation(string path, Action work) => _preparations[path] = work;

    /// <summary>Starts, once, the preparation of an asset not loaded yet; a path without one waits for its first load.</summary>
    public void Prepare(string path)
    {
        if (_loaded.ContainsKey(path) || !_preparations.TryGetValue(path, out var work) || !_prepared.Add(path)) return;
        _worker = _worker.ContinueWith(_ => work(), TaskScheduler.Default);
    }

    /// <summary>The asset at the path when it is a T; nothing when missing or of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (_loaded.TryGetValue(path, out var asset)) return asset as T;
        if (!_factories.TryGetValue(path, out var make)) return null;
        asset = make();
        _loaded[path] = asset;
        return asset as T;
    }
}
