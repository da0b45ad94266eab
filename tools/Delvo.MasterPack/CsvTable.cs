/*
 * Loads a CSV file into strings without judging its shape, so that rows of the wrong length reach
 * ParsedTable.Read, which reports them by line.
 */
using nietras.SeparatedValues;

namespace Delvo.MasterPack;

/// <summary>One CSV file of master/: the header and the rows, each with the line it starts on.</summary>
public sealed class CsvTable
{
    public required string File { get; init; }

    public required IReadOnlyList<string> Header { get; init; }

    public required IReadOnlyList<(int Line, string[] Cells)> Rows { get; init; }

    public static CsvTable Read(string path)
    {
        // The header is read as an ordinary row, and the column count check is off because it
        // would throw on the first uneven row.
        using var reader = Sep.New(',').Reader(o => o with { HasHeader = false, Unescape = true, DisableColCountCheck = true }).FromFile(path);
        string[]? header = null;
        var rows = new List<(int, string[])>();
        foreach (var row in reader)
        {
            var cells = new string[row.ColCount];
            for (var i = 0; i < cells.Length; i++) cells[i] = row[i].ToString();
            // A row of one empty cell is a blank line and is dropped.
            if (header is null) header = cells;
            else if (!(cells.Length == 1 && cells[0].Length == 0)) rows.Add((row.LineNumberFrom, cells));
        }
        return new CsvTable { File = path, Header = header ?? [], Rows = rows };
    }
}
