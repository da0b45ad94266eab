using System.Text;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Startup;

namespace Delvo.Desktop.Launch;

/// <summary>
/// The player's folder: the save, the logs and the lock. Held for the whole run by a lock file,
/// so that a second copy of the program on the same folder cannot overwrite the first one's save.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public const string LockFileName = "delvo.lock";

    private readonly FileStream _lock;

    private DataFolder(string path, FileStream held)
    {
        Path = path;
        _lock = held;
    }

    public string Path { get; }

    /// <summary>The folder given, or the user's application-data folder; made when missing.</summary>
    public static string Choose(string? given)
    {
        if (!string.IsNullOrWhiteSpace(given)) return System.IO.Path.GetFullPath(given);
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(appData))
            throw new LaunchException("There is no application-data folder for this user; give one with --data-dir DIR.");
        return System.IO.Path.Combine(appData, "Delvo");
    }

    /// <summary>Makes sure the folder can be written and takes its lock; says in one sentence why not.</summary>
    public static DataFolder Open(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = System.IO.Path.Combine(path, $".write-test-{Environment.ProcessId}");
            System.IO.File.WriteAllText(probe, "");
            System.IO.File.Delete(probe);
        }
        catch (IOException ex) when (IsDiskFull(ex))
        {
            throw DiskFull(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new LaunchException($"The data folder {path} cannot be written: {ex.Message.TrimEnd('.')}.");
        }
        FileStream held;
        try
        {
            // The operating system drops the lock when the process ends, however it ends.
            // Unbuffered, so that nothing of the note below is left over to fail again when the lock is let go.
            held = new FileStream(System.IO.Path.Combine(path, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException ex) when (IsDiskFull(ex))
        {
            throw DiskFull(path);
        }
        catch (IOException)
        {
            throw new LaunchException($"Delvo is already running on this data folder ({path}).");
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new LaunchException($"The data folder {path} cannot be written: {ex.Message.TrimEnd('.')}.");
        }
        NoteOwner(held);
        return new DataFolder(path, held);
    }

    // The open handle is the lock; the process id in the file is only a note for a person looking.
    // A disk without room for it must not stop the start: the game then says itself that the disk is full.
    private static void NoteOwner(FileStream held)
    {
        try
        {
            held.SetLength(0);
            held.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
        }
        catch (IOException) { }
    }

    // No space left on the device: errno 28 on Unix, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsDiskFull(IOException ex) => ex.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    private static LaunchException DiskFull(string path) =>
        new(LoadingPresenter.UnreadableSaveText(System.IO.Path.Combine(path, Define.DB_NAME), DatabaseHealth.Full));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => _lock.Dispose();
}
