using System.Diagnostics;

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
        if (Run("mount", "--bind", path, path) == 0)
        {
            if (Run("mount", "-o", "remount,ro,bind", path, path) == 0) return new ReadOnlyFile(path, mode, true);
            Run("umount", path);
        }
        File.SetUnixFileMode(path, mode);
        return null;
    }

    public void Dispose()
    {
        if (_mounted) Run("umount", "-l", _path);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_path, _mode);
    }

    private static int Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
