namespace Delvo.Game.Persistence.Sqlite;

/// <summary>
/// One query result. A cell is a 64-bit integer, a double, a text, a byte array or null as the file
/// holds it; rows made from downloaded master data hold the column's own type.
/// </summary>
public sealed class DataTable
{
    public List<string> Columns { get; } = [];

    public List<DataRow> Rows { get; } = [];

    public DataRow this[int index] => Rows[index];

    public void AddRow(object?[] values)
    {
        if (values.Length != Columns.Count) throw new IndexOutOfRangeException("The number of values in the row must match the number of column");
        var row = new DataRow();
        for (var i = 0; i < values.Length; i++) row[Columns[i]] = values[i];
        Rows.Add(row);
    }
}

/// <summary>One result row: cells by exact column name.</summary>
public sealed class DataRow
{
    private readonly Dictionary<string, object?> _cells = new(StringComparer.Ordinal);

    public object? this[string column]
    {
        get => _cells.GetValueOrDefault(column);
        set => _cells[column] = value;
    }

    /// <summary>The cell, or <paramref name="defaultValue"/> when the column is absent or its cell is null.</summary>
    public object? Get(string column, object? defaultValue) => _cells.GetValueOrDefault(column) ?? defaultValue;

    public bool Has(string column) => _cells.ContainsKey(column);
}
