using Delvo.Game.Persistence.Sqlite;

namespace Delvo.Game.Persistence.Tables;

/// <summary>What the database root needs of every table, whatever its row class.</summary>
public interface ITable
{
    string TableName { get; }

    Type RowType { get; }

    /// <summary>The number of held rows.</summary>
    int Count { get; }

    /// <summary>Replaces the held rows by the stored ones; false, with the held rows kept, when the file could not be read.</summary>
    bool Record2Cache();

    /// <summary>Writes every held row; false when the write failed (it is reported, and the rows go out with the next save).</summary>
    bool SaveAll();

    bool DropTable();
}

/// <summary>
/// One table and its rows, held in memory. The columns are those of the row class (see
/// <see cref="ColumnPlan"/>); game code changes the held rows in place and saves.
/// </summary>
public abstract class BaseDAO<T>(string tableName) : ITable, IUnsavedRows where T : BaseDTO, new()
{
    protected static readonly ColumnPlan Plan = ColumnPlan.For(typeof(T));
    private readonly List<T> _unsaved = [];
    protected List<string> _nameList = [];
    protected List<string> _attrList = [];
    protected List<string> _defaultList = [];

    public virtual string TableName { get; } = tableName;

    /// <summary>The held rows; absent until the first load, replaced (never emptied) by every load.</summary>
    public List<T>? Cache { get; protected internal set; }

    public IReadOnlyList<T> Values => Cache ?? [];

    /// <summary>The first held row: the row of a one-row table.</summary>
    public T? Value => Cache is { Count: > 0 } c ? c[0] : null;

    public Type RowType => typeof(T);

    public int Count => Cache?.Count ?? 0;

    /// <summary>The declared column names, attributes and defaults, in order.</summary>
    public IReadOnlyList<string> Names => _nameList;

    protected static SQLiteHelper Sql => SQLiteHelper.I;

    public bool Record2Cache()
    {
        if (!Sql.TryGetAllData(TableName, out var data)) return Report("read");
        try
        {
            var list = new List<T>(data.Rows.Count);
            foreach (var row in data.Rows) list.Add(Row2DTO(row));
            Cache = list;
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            Console.Error.WriteLine($"{TableName}: a stored row does not read ({ex.Message}); the held rows are kept.");
            return false;
        }
        _unsaved.Clear();
        Settled();
        return true;
    }

    /// <summary>A new row object from a result row; a missing or null cell takes the column's default.</summary>
    public virtual T Row2DTO(DataRow row)
    {
        var dto = new T();
        foreach (var column in Plan.Columns) column.Set(dto, column.Convert(row.Get(column.Name, column.DefaultText)));
        return dto;
    }

    public virtual void SetAllColumn()
    {
        foreach (var c in Plan.Columns) SetColumn(c.Name, c.Attribute, c.DefaultText);
    }

    public void SetColumn(string name, string attribute, string defaultText)
    {
        _nameList.Add(name);
        _attrList.Add(attribute);
        _defaultList.Add(defaultText);
    }

    /// <summary>Declares the columns afresh, so repeated initialisation never repeats one.</summary>
    protected void DeclareColumns()
    {
        _nameList = [];
        _attrList = [];
        _defaultList = [];
        SetAllColumn();
    }

    public bool Save(T row) => Save([row]);

    public bool Save(Func<T, bool> predicate) => Save(Values.Where(predicate).ToList());

    /// <summary>
    /// Creates or extends the table, then writes the rows in one transaction. Rows of an earlier
    /// save that failed go out with them, and for a player table so do those of every other player
    /// table (see <see cref="SaveTrouble"/>).
    /// </summary>
    public bool Save(IReadOnlyList<T> rows)
    {
        if (IsPlayerTable && SaveTrouble.I.MustCarry(this)) return SaveTrouble.I.Carry(() => Write(rows));
        return Write(rows);
    }

    private bool Write(IReadOnlyList<T> rows)
    {
        DeclareColumns();
        List<T> all = [.. _unsaved];
        // A set beside the list, so that a whole table's rows are joined in one pass rather than each searched for.
        var present = new HashSet<T>(_unsaved, ReferenceEqualityComparer.Instance);
        foreach (var r in rows)
        {
            if (present.Add(r)) all.Add(r);
        }
        var rc = Sql.CreateTable(TableName, _attrList, _nameList, _defaultList);
        if (rc == Define.SQLITE_OK) rc = Sql.InsertData(TableName, _attrList, _nameList, all);
        _unsaved.Clear();
        if (rc != Define.SQLITE_OK)
        {
            _unsaved.AddRange(all);
            Failed();
            return Report("save");
        }
        // Inside a batch the rows are written only when the batch commits.
        if (!Sql.InBatch) Settled();
        else Sql.AfterBatch(committed =>
        {
            if (committed)
            {
                Settled();
                return;
            }
            MarkUnsaved(all);
            Failed();
        });
        return true;
    }

    // Only the player's own rows are progress that a failed save puts at risk.
    private bool IsPlayerTable => this is IPlayerTable;

    private void Failed()
    {
        if (IsPlayerTable) SaveTrouble.I.Failed(this, Sql.LastCode);
    }

    private void Settled()
    {
        if (IsPlayerTable) SaveTrouble.I.Settled(this);
    }

    bool IUnsavedRows.HasUnsaved => _unsaved.Count > 0;

    bool IUnsavedRows.WriteUnsaved() => Write([]);

    private void MarkUnsaved(List<T> rows)
    {
        var present = new HashSet<T>(_unsaved, ReferenceEqualityComparer.Instance);
        foreach (var r in rows)
        {
            if (present.Add(r)) _unsaved.Add(r);
        }
    }

    /// <summary>Forgets rows whose save failed; the table's held rows were replaced from elsewhere.</summary>
    protected void ForgetUnsaved()
    {
        _unsaved.Clear();
        Settled();
    }

    public virtual bool SaveAll() => Save(Values);

    public virtual bool DeleteAll() => Sql.ExecDeleteAll(TableName) == Define.SQLITE_OK;

    public virtual bool DropTable() => Sql.DropTable(TableName);

    protected bool Report(string what)
    {
        Console.Error.WriteLine($"{TableName}: could not {what} ({Sql.LastError}).{(_unsaved.Count > 0 ? " The held rows go out with the next save." : "")}");
        return false;
    }
}
