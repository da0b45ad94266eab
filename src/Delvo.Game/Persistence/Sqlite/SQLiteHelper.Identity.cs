using SQLitePCL;

namespace Delvo.Game.Persistence.Sqlite;

public sealed partial class SQLiteHelper
{
    // An encrypted database begins with the random salt its key was stretched with, written with its
    // first page and never changed after: another save, even under the same key, has another one.
    private const int SaltLength = 16;

    /// <summary>
    /// Refuses an open once the file at the path is no longer the one this run opened: gone
    /// (deleted or moved away), or another file in its place (another player's save moved over it).
    /// Nothing then makes a new file or writes into the other one; should the run's own file come
    /// back to its place, the operations go on with it. Looked at after the engine has opened the
    /// path and before it has read or locked anything, so a file put in place between the two
    /// cannot slip in, and reading the salt cannot let go of a lock the engine holds.
    /// </summary>
    private int? StillOurs()
    {
        if (!_opened) return null;
        var head = Head(DatabasePath);
        Lost = head is null ? SaveFileLoss.Missing
            : _salt is not null && !head.AsSpan().SequenceEqual(_salt) ? SaveFileLoss.Replaced
            : SaveFileLoss.None;
        return Lost switch
        {
            SaveFileLoss.Missing => Fail(raw.SQLITE_CANTOPEN, $"the save file {DatabasePath} is gone"),
            SaveFileLoss.Replaced => Fail(raw.SQLITE_READONLY_DBMOVED, $"another file has taken the place of the save file {DatabasePath}"),
            _ => null,
        };
    }

    /// <summary>Begins a start: its first open may make the file, and the file it finds is the run's from then on.</summary>
    public void OpenAnew()
    {
        _opened = false;
        _salt = null;
        Lost = SaveFileLoss.None;
    }

    /// <summary>The file's first bytes, up to the salt's length; nothing when there is no file.</summary>
    private static byte[]? Head(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            var head = new byte[SaltLength];
            var read = file.ReadAtLeast(head, SaltLength, throwOnEndOfStream: false);
            return head[..read];
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        // A file that is there but cannot be read here is left for the engine to judge.
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}

/// <summary>What has become of the save file since this run opened it.</summary>
public enum SaveFileLoss
{
    None,
    Missing,
    Replaced,
}
