namespace Delvo.Testing;

/// <summary>
/// A file the game may read and not write, as a player's read-only file is. The super-user writes
/// through file modes, so there a read-only bind mount of the file stands in; nothing where
/// neither can be had.
/// </summary>
public sealed class ReadOnlyFile : IDisposable
{
    private readonly string _path;
    private readonly UnixFileMode _mode;
    private readonly bool _mounted;

    private ReadOnlyFile(string path, UnixFileMode mode, bool mounted) => (_path, _mode, _mounted) = (path, mode, mounted);

    public static ReadOnlyFile? Make(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        if (Environment.UserName != "root") return new ReadOnlyFile(path, mode, false);
        if (Command.Run("mount", "--bind", path, path) == 0)
        {
            if (Command.Run("mount", "-o", "remount,ro,bind", path, path) == 0) return new ReadOnlyFile(path, mode, true);
            Command.Run("umount", path);
        }
        File.SetUnixFileMode(path, mode);
        return null;
    }

    public void Dispose()
    {
        if (_mounted) Command.Run("umount", "-l", _path);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_path, _mode);
    }
}
