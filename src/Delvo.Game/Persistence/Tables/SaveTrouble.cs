using Delvo.Game.Persistence.Sqlite;
using Delvo.Platform;
using R3;
using SQLitePCL;

namespace Delvo.Game.Persistence.Tables;

/// <summary>Why the player's progress is not on disk.</summary>
public enum SaveTroubleCause
{
    /// <summary>Everything the player did is saved.</summary>
    None,
    DiskFull,

    /// <summary>Another program holds the save file.</summary>
    InUse,

    /// <summary>The file or its folder refuses writes (made read-only, say).</summary>
    CannotWrite,

    /// <summary>The save file is no longer where the run opened it.</summary>
    FileMissing,

    /// <summary>Another file lies where the run opened the save file.</summary>
    FileReplaced,
}

/// <summary>A table whose rows may be waiting for a save that failed.</summary>
internal interface IUnsavedRows
{
    bool HasUnsaved { get; }

    /// <summary>Writes only the waiting rows.</summary>
    bool WriteUnsaved();
}

/// <summary>
/// Whether the player's progress is on disk. The first failed save of a player table opens a spell
/// of trouble with its moment and cause; the spell ends once no player table holds rows whose save
/// failed. While the file itself refuses writes (full, held, read-only), every save of a player
/// table carries the rows so refused in its own transaction, so rows that were meant to reach the
/// file together (a payment and its receipt) never arrive one without the other. A table refused
/// for its own sake (a statement the file rejects) is not carried: it must not hold back the rest.
/// </summary>
public sealed class SaveTrouble
{
    private readonly List<IUnsavedRows> _refused = [];
    private readonly List<IUnsavedRows> _broken = [];
    private readonly ReactiveProperty<SaveTroubleCause> _cause = new(SaveTroubleCause.None);
    private bool _carrying;

    public static SaveTrouble I => GameHost.Current.Singleton<SaveTrouble>();

    /// <summary>The cause of the spell under way, or <see cref="SaveTroubleCause.None"/>.</summary>
    public ReadOnlyReactiveProperty<SaveTroubleCause> Cause => _cause;

    /// <summary>When the spell began, on the wall clock: nothing since then is on disk.</summary>
    public DateTimeOffset Since { get; private set; }

    /// <summary>The player closed the notice of this spell; a new spell is told again.</summary>
    public bool Dismissed { get; set; }

    internal void Failed(IUnsavedRows table, int code)
    {
        var byFile = (code & 0xFF) is raw.SQLITE_PERM or raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_READONLY
            or raw.SQLITE_IOERR or raw.SQLITE_FULL or raw.SQLITE_CANTOPEN;
        (byFile ? _broken : _refused).Remove(table);
        var list = byFile ? _refused : _broken;
        if (!list.Contains(table)) list.Add(table);
        if (_cause.Value == SaveTroubleCause.None) Since = GameHost.Current.WallClock.UtcNow;
        _cause.Value = SQLiteHelper.I.Lost switch
        {
            SaveFileLoss.Missing => SaveTroubleCause.FileMissing,
            SaveFileLoss.Replaced => SaveTroubleCause.FileReplaced,
            _ => (code & 0xFF) switch
            {
                raw.SQLITE_FULL => SaveTroubleCause.DiskFull,
                raw.SQLITE_BUSY or raw.SQLITE_LOCKED => SaveTroubleCause.InUse,
                _ => SaveTroubleCause.CannotWrite,
            },
        };
    }

    /// <summary>The table wrote, or dropped, its waiting rows; the spell ends with the last such table.</summary>
    internal void Settled(IUnsavedRows table)
    {
        if (table.HasUnsaved) return;
        if (!(_refused.Remove(table) | _broken.Remove(table))) return;
        if (_refused.Count > 0 || _broken.Count > 0) return;
        Dismissed = false;
        _cause.Value = SaveTroubleCause.None;
    }

    /// <summary>Whether a save of <paramref name="table"/> must take other tables' refused rows along.</summary>
    internal bool MustCarry(IUnsavedRows table) => !_carrying && _refused.Count > 0 && !(_refused.Count == 1 && _refused[0] == table);

    /// <summary>Writes every refused row and then <paramref name="write"/> in one transaction; false when any of it failed.</summary>
    internal bool Carry(Func<bool> write)
    {
        _carrying = true;
        try
        {
            using var batch = SQLiteHelper.I.Batch();
            var ok = true;
            foreach (var table in _refused.ToArray()) ok &= table.WriteUnsaved();
            ok &= write();
            return batch.Commit() && ok;
        }
        finally
        {
            _carrying = false;
        }
    }
}
