using System.Text.Json;
using Delvo.Game.Persistence.Checks;
using Delvo.Game.Persistence.Sqlite;

namespace Delvo.Game.Persistence.Tables;

/// <summary>A table of the downloaded master data.</summary>
public interface IMasterTable : ITable
{
    /// <summary>Loads the held rows from the table's array in a "gameMaster" object; a table the object lacks keeps its rows.</summary>
    void CacheFromJson(JsonElement gameMaster);

    /// <summary>The held rows, in held order, for checks that read them by column.</summary>
    IReadOnlyList<object> Rows { get; }

    /// <summary>The held rows as they are now, to be put back by <see cref="Restore"/>.</summary>
    object? Snapshot();

    void Restore(object? snapshot);
}

/// <summary>A master file that is not whole and valid: names the table, row and column where it could.</summary>
public sealed class MasterDataException(string message) : Exception(message);

/// <summary>A downloaded table: version or game master. Every save replaces the stored table by the held rows.</summary>
public abstract class MasterDAO<T>(string tableName) : BaseDAO<T>(tableName), IMasterTable where T : MasterVO, new()
{
    /// <summary>Drops the stored table and writes the held rows, all in one transaction.</summary>
    public override bool SaveAll()
    {
        using var batch = Sql.Batch();
        if (Sql.DropTableCode(TableName, out _) != Define.SQLITE_OK) return Report("replace");
        return Save(Values) && batch.Commit();
    }

    /// <summary>
    /// Loads the held rows from the table's array: element 0 names the columns, element 1 is
    /// skipped, each further element is one row. The header and the cells are read as the packer
    /// reads master/ (<see cref="MasterCells"/>): a column missing, unknown or named twice, or a cell
    /// that is not its column's value written out exactly, throws <see cref="MasterDataException"/>
    /// naming the table, row and column, with the held rows as they were.
    /// </summary>
    public void CacheFromJson(JsonElement gameMaster)
    {
        DeclareColumns();
        if (gameMaster.ValueKind != JsonValueKind.Object) throw new MasterDataException("the master data is not an object of tables");
        if (!gameMaster.TryGetProperty(TableName, out var table)) return;
        if (table.ValueKind != JsonValueKind.Array || table.GetArrayLength() < 2)
            throw new MasterDataException($"{TableName}: the table needs its header and a second line");
        // The array is walked once: indexing a JSON array of arrays counts from its start every time.
        using var elements = table.EnumerateArray();
        elements.MoveNext();
        var header = elements.Current;
        if (header.ValueKind != JsonValueKind.Array || header.EnumerateArray().Any(h => h.ValueKind != JsonValueKind.String))
            throw new MasterDataException($"{TableName}: the header is not a list of column names");
        var names = header.EnumerateArray().Select(h => h.GetString()!).ToList();
        if (MasterCells.HeaderFaults(Plan, names).FirstOrDefault() is ({ } column, { } fault)) throw Fault(-1, column, fault);
        var positions = MasterCells.Positions(Plan, names);
        elements.MoveNext();
        var rows = new List<T>(table.GetArrayLength() - 2);
        var ids = new HashSet<int>();
        while (elements.MoveNext())
        {
            var dto = Row2DTO(CreateDataRow(elements.Current, positions, names.Count, rows.Count));
            var id = (int)Plan.Columns[0].Get(dto)!;
            if (!ids.Add(id)) throw Fault(rows.Count, "id", $"{id} is repeated");
            rows.Add(dto);
        }
        Cache = rows;
        ForgetUnsaved();
    }

    /// <summary>
    /// One row's cells, read by their columns, in declaration order; <paramref name="rowIndex"/>
    /// counts the rows from 0, to name the row in a fault.
    /// </summary>
    public DataRow CreateDataRow(JsonElement row, IReadOnlyList<int> positions, int width, int rowIndex)
    {
        if (row.ValueKind != JsonValueKind.Array) throw Fault(rowIndex, null, "not a list of values");
        var cells = new JsonElement[row.GetArrayLength()];
        var n = 0;
        foreach (var cell in row.EnumerateArray()) cells[n++] = cell;
        if (cells.Length != width) throw Fault(rowIndex, null, $"{cells.Length} cells where the header names {width}");
        var result = new DataRow();
        for (var c = 0; c < Plan.Columns.Count; c++)
        {
            var column = Plan.Columns[c];
            object value = "";
            var problem = Text(cells[positions[c]], out var text) ?? MasterCells.Read(column, text, out value);
            if (problem is not null) throw Fault(rowIndex, column.Name, problem);
            result[column.Name] = value;
        }
        return result;
    }

    /// <summary>
    /// A JSON cell as the text a CSV cell would hold: a string as it stands, a number as it is
    /// written, null as the empty cell; anything else is no cell.
    /// </summary>
    private static string? Text(JsonElement cell, out string text)
    {
        text = cell.ValueKind switch
        {
            JsonValueKind.String => cell.GetString()!,
            JsonValueKind.Number => cell.GetRawText(),
            _ => "",
        };
        return cell.ValueKind is JsonValueKind.String or JsonValueKind.Number or JsonValueKind.Null
            ? null
            : $"a JSON {cell.ValueKind.ToString().ToLowerInvariant()} is no cell";
    }

    private MasterDataException Fault(int row, string? column, string text) => new(new MasterFault(TableName, row, column, text).ToString());

    public IReadOnlyList<object> Rows => Values;

    public object? Snapshot() => Cache;

    public void Restore(object? snapshot)
    {
        Cache = (List<T>?)snapshot;
        ForgetUnsaved();
    }
}
