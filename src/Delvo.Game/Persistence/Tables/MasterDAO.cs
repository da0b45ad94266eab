using System.Text.Json;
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
    /// skipped, each further element is one row. A declared column that the header lacks takes its
    /// default. Throws <see cref="MasterDataException"/>, with the held rows as they were, for a
    /// table, row or cell that does not read.
    /// </summary>
    public void CacheFromJson(JsonElement gameMaster)
    {
        DeclareColumns();
        if (gameMaster.ValueKind != JsonValueKind.Object) throw new MasterDataException("the master data is not an object of tables");
        if (!gameMaster.TryGetProperty(TableName, out var table)) return;
        if (table.ValueKind != JsonValueKind.Array || table.GetArrayLength() < 2)
            throw new MasterDataException($"{TableName}: the table needs its header and a second line");
        var header = table[0];
        if (header.ValueKind != JsonValueKind.Array || header.EnumerateArray().Any(h => h.ValueKind != JsonValueKind.String))
            throw new MasterDataException($"{TableName}: the header is not a list of column names");
        var names = header.EnumerateArray().Select(h => h.GetString()!).ToList();
        var positions = Plan.Columns.Select(c => names.IndexOf(c.Name)).ToArray();
        var rows = new List<T>();
        var ids = new HashSet<int>();
        for (var i = 2; i < table.GetArrayLength(); i++)
        {
            var element = table[i];
            if (element.ValueKind != JsonValueKind.Array) throw new MasterDataException($"{TableName} row {i}: not a list of values");
            if (element.GetArrayLength() < names.Count) throw new MasterDataException($"{TableName} row {i}: shorter than its header");
            var dto = Row2DTO(CreateDataRow(element, positions, i));
            var id = (int)Plan.Columns[0].Get(dto)!;
            if (!ids.Add(id)) throw new MasterDataException($"{TableName} row {i}: the id {id} is repeated");
            rows.Add(dto);
        }
        Cache = rows;
        ForgetUnsaved();
    }

    /// <summary>One row's cells, converted to their columns' types; a position of -1 takes the column's default.</summary>
    public DataRow CreateDataRow(JsonElement row, IReadOnlyList<int> positions, int rowIndex = -1)
    {
        var result = new DataRow();
        for (var c = 0; c < Plan.Columns.Count; c++)
        {
            var column = Plan.Columns[c];
            try
            {
                var cell = positions[c] < 0 ? column.DefaultText : Cell(row[positions[c]]);
                var value = column.Convert(cell);
                // A number beyond what a float holds reads as infinity, and no rule can work with that.
                if (value is float f && !float.IsFinite(f)) throw new OverflowException($"{cell} is beyond a float");
                result[column.Name] = value;
            }
            catch (Exception ex) when (ex is FormatException or OverflowException)
            {
                throw new MasterDataException($"{TableName} row {rowIndex} column {column.Name}: {ex.Message}");
            }
        }
        return result;
    }

    private static object? Cell(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number => e.GetDouble(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Null => null,
        _ => throw new FormatException($"a JSON {e.ValueKind.ToString().ToLowerInvariant()} is no cell"),
    };

    public IReadOnlyList<object> Rows => Values;

    public object? Snapshot() => Cache;

    public void Restore(object? snapshot)
    {
        Cache = (List<T>?)snapshot;
        ForgetUnsaved();
    }
}
