namespace Delvo.Bench;

/// <summary>
/// Tells whether the game has written to its data folder since the last look. Whatever the game
/// stores (a broken plate, a bought digger, an event remembered as sent) goes through the disk and
/// allocates for it, so a frame that writes there is a saving frame, whichever part of the game wrote.
/// </summary>
internal sealed class SaveWatch(string folder)
{
    private readonly DirectoryInfo _folder = new(folder);
    private readonly Dictionary<string, long> _stamps = new(StringComparer.Ordinal);
    private bool _looked;

    /// <summary>How often each file was seen changed, for the allocation log.</summary>
    public Dictionary<string, int> Written { get; } = new(StringComparer.Ordinal);

    public bool WroteSinceLastLook()
    {
        var changed = false;
        foreach (var file in _folder.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var stamp = file.LastWriteTimeUtc.Ticks ^ (file.Length << 1);
            if (_stamps.TryGetValue(file.FullName, out var was) && was == stamp) continue;
            _stamps[file.FullName] = stamp;
            if (!_looked) continue;
            changed = true;
            Written[file.Name] = Written.GetValueOrDefault(file.Name) + 1;
        }
        _looked = true;
        return changed;
    }
}
