/*
 * Carries out the table work of the database layer: creating and extending tables, replacing rows,
 * reading them back, counting, seeding and dropping. The entry points hand WithConnection their
 * work and a mapping from a failure code to their own failure value; the private helpers run
 * inside that work and rely on its connection. Changes of several steps sit between
 * TransactionStart and a commit or rollback, and row reads go through TryQuery into a DataTable.
 * Table and column names are joined into the SQL unquoted, so they must be valid identifiers as
 * they stand.
 */
using Delvo.Game.Persistence.Tables;
using SQLitePCL;
using static Delvo.Game.Persistence.Sqlite.Define;

namespace Delvo.Game.Persistence.Sqlite;

public sealed partial class SQLiteHelper
{
    /// <summary>Creates the table when missing, else appends the declared columns it lacks; a failure to do either is an error.</summary>
    public int CreateTable(string table, IReadOnlyList<string> attrs, IReadOnlyList<string> names, IReadOnlyList<string> defaults) =>
        WithConnection(() => IsExistTable(table) switch
        {
            TableState.EXIST_TABLE => IsLackingForColumns(table, QueryBuilder.GetInsertAttriList(attrs, defaults), names) ? SQLITE_OK : SQLITE_ERROR,
            TableState.NOT_EXIST_TABLE => RunCreate(QueryBuilder.CreateTableQuery(table, attrs, names, defaults)),
            _ => SQLITE_ERROR,
        }, rc => rc);

    private int RunCreate(string sql)
    {
        // CreateTableQuery answers with an empty text when its lists are empty, differ in length
        // or hold an empty entry.
        if (sql.Length == 0) return Fail(SQLITE_ERROR, "a table declares no columns");
        return RunOne(sql) == SQLITE_DONE ? SQLITE_OK : SQLITE_ERROR;
    }

    /// <summary>Prepares, steps once and finalizes one statement; the step's result.</summary>
    private int RunOne(string sql)
    {
        // A text that does not compile gives SQLITE_ERROR, which callers can tell from the
        // SQLITE_DONE of a finished statement.
        if (Prepare(sql, out var stmt) != SQLITE_OK) return SQLITE_ERROR;
        try { return ExecuteSQL(stmt); }
        finally { Finalize(stmt); }
    }

    private TableState IsExistTable(string table)
    {
        // The name is a value here, not an identifier, so it can be bound. Failures get states of
        // their own, so that an unreadable schema is not taken for a missing table.
        if (Prepare("SELECT count(*) FROM sqlite_master WHERE type='table' AND name=?;", out var stmt) != SQLITE_OK) return TableState.ERROR_PREPARE_SQL;
        try
        {
            raw.sqlite3_bind_text(stmt, 1, table);
            // A count yields one row even when nothing matches, so any other result is a failure.
            if (ExecuteSQL(stmt) != SQLITE_ROW) return TableState.ERROR_EXECUTE_SQL;
            return raw.sqlite3_column_int64(stmt, 0) > 0 ? TableState.EXIST_TABLE : TableState.NOT_EXIST_TABLE;
        }
        finally { Finalize(stmt); }
    }

    /// <summary>
    /// Appends the declared columns past the ones the table holds, matched by count: a column is only
    /// ever appended, with its default. All or none are added; a table with more columns keeps them.
    /// </summary>
    private bool IsLackingForColumns(string table, IReadOnlyList<string> attrsWithDefaults, IReadOnlyList<string> names)
    {
        // The probe is compiled but never stepped: the column count is known once the statement is
        // prepared.
        if (Prepare("SELECT * FROM " + table + " WHERE " + names[0] + " = 1", out var probe) != SQLITE_OK) return false;
        var present = raw.sqlite3_column_count(probe);
        Finalize(probe);
        if (present >= names.Count) return true;
        return AlterTable(table, attrsWithDefaults, names, present);
    }

    private bool AlterTable(string table, IReadOnlyList<string> attrsWithDefaults, IReadOnlyList<string> names, int from)
    {
        if (TransactionStart() != SQLITE_OK) return false;
        // With 5 columns in the file and 7 declared, the loop starts at index 5 and adds names[5]
        // and names[6]. The names of the first five are not compared.
        for (var i = from; i < names.Count; i++)
        {
            if (Exec("ALTER TABLE " + table + " ADD COLUMN " + names[i] + " " + attrsWithDefaults[i]) == SQLITE_OK) continue;
            TransactionRollBack();
            return false;
        }
        // A commit that fails can leave the transaction open, so it is rolled back before the
        // connection is used again.
        if (TransactionCommit() == SQLITE_OK) return true;
        TransactionRollBack();
        return false;
    }

    /// <summary>Writes the rows with REPLACE INTO in one transaction, each field bound by its own type; none is kept on failure.</summary>
    public int InsertData(string table, IReadOnlyList<string> attrs, IReadOnlyList<string> names, IReadOnlyList<BaseDTO> rows)
    {
        // Returns before rows[0] is read and without opening a connection.
        if (rows.Count == 0) return SQLITE_OK;
        var plan = ColumnPlan.For(rows[0].GetType());
        // Fewer fields than names is allowed: with 5 fields and 7 names the statement lists the
        // first 5, and REPLACE gives the other two their defaults, even where the old row held
        // something else. Fields and names must therefore share one order.
        if (plan.Columns.Count > names.Count) return Fail(SQLITE_ERROR, $"{table} declares fewer columns than {plan.RowType.Name} has fields");
        return WithConnection(() =>
        {
            if (TransactionStart() != SQLITE_OK) return SQLITE_ERROR;
            var ok = WriteRows(QueryBuilder.InsertDataQuery(table, names, plan.Columns.Count), plan, rows) && TransactionCommit() == SQLITE_OK;
            if (ok) return SQLITE_OK;
            TransactionRollBack();
            return SQLITE_ERROR;
        }, _ => SQLITE_ERROR);
    }

    private bool WriteRows(string sql, ColumnPlan plan, IReadOnlyList<BaseDTO> rows)
    {
        if (Prepare(sql, out var stmt) != SQLITE_OK) return false;
        try
        {
            foreach (var row in rows)
            {
                // The plan reads the fields of one row type only. The comparison turns the
                // recorded error code into false, and the caller rolls back the rows already
                // written.
                if (row.GetType() != plan.RowType) return Fail(SQLITE_ERROR, $"a {row.GetType().Name} among rows of {plan.RowType.Name}") == SQLITE_OK;
                if (!ParameterBinding(stmt, plan, row) || ExecuteSQL(stmt) != SQLITE_DONE) return false;
                // A stepped statement must be reset before it can be bound again; clearing the
                // bindings keeps one row's values out of the next.
                raw.sqlite3_reset(stmt);
                raw.sqlite3_clear_bindings(stmt);
            }
            return true;
        }
        finally { Finalize(stmt); }
    }

    // Values are bound as they are held: 64-bit integers whole and floats exactly, never through text.
    private bool ParameterBinding(sqlite3_stmt stmt, ColumnPlan plan, BaseDTO row)
    {
        // Columns count from 0 and SQL parameters from 1. A null is stored as empty text rather
        // than NULL, and a field of a type not listed fails the whole write.
        for (var i = 0; i < plan.Columns.Count; i++)
        {
            var value = plan.Columns[i].Get(row);
            var rc = value switch
            {
                int v => raw.sqlite3_bind_int64(stmt, i + 1, v),
                long v => raw.sqlite3_bind_int64(stmt, i + 1, v),
                bool v => raw.sqlite3_bind_int64(stmt, i + 1, v ? 1 : 0),
                float v => raw.sqlite3_bind_double(stmt, i + 1, v),
                string v => raw.sqlite3_bind_text(stmt, i + 1, v),
                null => raw.sqlite3_bind_text(stmt, i + 1, ""),
                _ => SQLITE_ERROR,
            };
            if (rc != SQLITE_OK)
            {
                Note(rc, DatabasePtr);
                return false;
            }
        }
        return true;
    }

    /// <summary>All rows of the table in ascending id order; empty on any failure.</summary>
    public DataTable GetAllData(string table) => ExecuteQuery("SELECT * FROM " + table + ";");

    /// <summary>All rows of the table, or false when they could not be read.</summary>
    public bool TryGetAllData(string table, out DataTable result) => TryQuery("SELECT * FROM " + table + ";", null, out result);

    public DataTable GetDataById(string table, string id)
    {
        TryQuery("SELECT * FROM " + table + " WHERE id = ?;", id, out var result);
        return result;
    }

    /// <summary>
    /// Drops the success flag; a caller that must tell a failed read from an empty table needs
    /// TryGetAllData.
    /// </summary>
    public DataTable ExecuteQuery(string sql)
    {
        TryQuery(sql, null, out var result);
        return result;
    }

    private bool TryQuery(string sql, string? id, out DataTable result)
    {
        // A lambda cannot capture an out parameter, so it fills this local, which is the same
        // object as the result.
        var table = new DataTable();
        result = table;
        return WithConnection(() =>
        {
            if (Prepare(sql, out var stmt) != SQLITE_OK) return false;
            try
            {
                if (id is not null)
                {
                    // An id such as "12" is bound as the integer 12, and one such as "a1" as text.
                    if (long.TryParse(id, out var n)) raw.sqlite3_bind_int64(stmt, 1, n);
                    else raw.sqlite3_bind_text(stmt, 1, id);
                }
                return CreateDataTable(stmt, table);
            }
            finally { Finalize(stmt); }
        }, _ => false);
    }

    private bool CreateDataTable(sqlite3_stmt stmt, DataTable table)
    {
        var count = raw.sqlite3_column_count(stmt);
        // Names come first because AddRow checks the cell count against them and stores cells by
        // name; of two columns with the same name, the last one's cell remains.
        for (var i = 0; i < count; i++) table.Columns.Add(raw.sqlite3_column_name(stmt, i).utf8_to_string());
        while (true)
        {
            var rc = ExecuteSQL(stmt);
            if (rc == SQLITE_DONE) return true;
            if (rc != SQLITE_ROW) return false;
            var cells = new object?[count];
            for (var i = 0; i < count; i++)
            {
                // SQLite types each value rather than the column, so the type is asked for cell by
                // cell. Integers arrive as long, even for an int field.
                cells[i] = raw.sqlite3_column_type(stmt, i) switch
                {
                    SQLITE_INTEGER => raw.sqlite3_column_int64(stmt, i),
                    SQLITE_FLOAT => raw.sqlite3_column_double(stmt, i),
                    SQLITE_TEXT => raw.sqlite3_column_text(stmt, i).utf8_to_string(),
                    SQLITE_BLOB => raw.sqlite3_column_blob(stmt, i).ToArray(),
                    _ => null,
                };
            }
            table.AddRow(cells);
        }
    }

    /// <summary>The number of rows; 0 on any failure.</summary>
    public int CountAllData(string table) => WithConnection(() => CountRows(table) ?? 0, _ => 0);

    /// <summary>
    /// Null means the count failed, which keeps InsertInitData from seeding a table it could not
    /// read.
    /// </summary>
    private int? CountRows(string table)
    {
        if (Prepare("SELECT COUNT(id) from " + table + ";", out var stmt) != SQLITE_OK) return null;
        try { return ExecuteSQL(stmt) == SQLITE_ROW ? raw.sqlite3_column_int(stmt, 0) : null; }
        finally { Finalize(stmt); }
    }

    /// <summary>Gives an empty one-row table its row with id 1 and every default.</summary>
    public int InsertInitData(string table) => WithConnection(() => CountRows(table) switch
    {
        null => SQLITE_ERROR,
        0 => Transacted("INSERT INTO " + table + " ( id ) VALUES ( 1 );"),
        _ => SQLITE_OK,
    }, _ => SQLITE_ERROR);

    /// <summary>True when the table existed and is gone.</summary>
    public bool DropTable(string table) => DropTableCode(table, out var existed) == SQLITE_OK && existed;

    /// <summary>Drops the table when it exists: ok when it is gone afterwards, an error when it could not be looked at or dropped.</summary>
    internal int DropTableCode(string table, out bool existed)
    {
        // Set as soon as the table is seen, so it is true even when the drop then fails; DropTable
        // therefore checks the code as well.
        var found = false;
        var rc = WithConnection(() => IsExistTable(table) switch
        {
            TableState.NOT_EXIST_TABLE => SQLITE_OK,
            TableState.EXIST_TABLE => (found = true) && RunOne("DROP TABLE " + table + ";") == SQLITE_DONE ? SQLITE_OK : SQLITE_ERROR,
            _ => SQLITE_ERROR,
        }, _ => SQLITE_ERROR);
        existed = found;
        return rc;
    }

    /// <summary>
    /// Empties the table but keeps its columns; a failed open comes back as its own code.
    /// </summary>
    public int ExecDeleteAll(string table) => WithConnection(() => Exec("DELETE FROM " + table), rc => rc);

    public int ExecuteWithTransaction(string sql) => WithConnection(() => Transacted(sql), _ => SQLITE_ERROR);

    /// <summary>
    /// Needs a connection that is already open, as its callers provide through WithConnection.
    /// </summary>
    private int Transacted(string sql)
    {
        if (TransactionStart() != SQLITE_OK) return SQLITE_ERROR;
        if (RunOne(sql) == SQLITE_ERROR || TransactionCommit() != SQLITE_OK)
        {
            TransactionRollBack();
            return SQLITE_ERROR;
        }
        return SQLITE_OK;
    }
}
