namespace Delvo.Testing;

/// <summary>A small memory-backed file system that can be filled to the last byte; nothing where mounting is not allowed.</summary>
public sealed class TinyDisk : IDisposable
{
    private TinyDisk(string path) => Path = path;

    public string Path { get; }

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <param name="files">How many files and folders the disk can hold, its own root among them; as many as the memory allows when not given.</param>
    public static TinyDisk? Mount(int? files = null)
    {
        var path = Directory.CreateTempSubdirectory("delvo-full-").FullName;
        var options = files is { } n ? $"size=4m,nr_inodes={n}" : "size=4m";
        if (Command.Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", path) == 0) return new TinyDisk(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>Writes until the disk has no byte left.</summary>
    public void Fill()
    {
        using var stream = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var chunk = new byte[4096];
        try
        {
            while (true) stream.Write(chunk);
        }
        catch (IOException) { }
        // The last bytes go one at a time, so that not even a part of a page is left.
        try
        {
            while (true) stream.WriteByte(0);
        }
        catch (IOException) { }
    }

    public void Empty() => File.Delete(Filler);

    public void Dispose()
    {
        Command.Run("umount", "-l", Path);
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
    }
}
