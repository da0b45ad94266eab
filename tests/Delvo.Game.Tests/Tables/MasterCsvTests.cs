/*
 * Checks the CSV sheets in the repository's master folder against the row classes of the game
 * tables. The theory runs once per table of GameMasterModel: RowColumns supplies the expected
 * header and field types, Cells splits each line, and ids must not repeat within a sheet.
 * RepositoryRoot finds the sheets by walking up from the test binaries.
 */
using System.Globalization;
using System.Text;
using Delvo.Game.Persistence;

namespace Delvo.Game.Tests.Tables;

public sealed class MasterCsvTests
{
    private static readonly string MasterFolder = Path.Combine(RepositoryRoot(), "master");

    public static TheoryData<string> GameTables => [.. new GameMasterModel().Tables.Select(t => t.TableName)];

    [Theory]
    [MemberData(nameof(GameTables))]
    public void A_master_sheet_has_its_row_class_columns_and_rows_that_fit_them(string table)
    {
        var row = RowColumns.RowOf(new GameMasterModel().Tables.Single(t => t.TableName == table));
        // A row must fit on one physical line. Empty lines are dropped before numbering, so
        // reported numbers count the header as 1 and the first row as 2.
        var lines = File.ReadAllLines(Path.Combine(MasterFolder, table + ".csv")).Where(l => l.Length > 0).ToList();

        Assert.Equal(RowColumns.Of(row).Select(c => c.Name), Cells(lines[0]));

        var fields = RowColumns.Fields(row);
        var ids = new HashSet<int>();
        foreach (var (line, number) in lines.Skip(1).Select((l, i) => (l, i + 2)))
        {
            var cells = Cells(line);
            Assert.True(cells.Count == fields.Length, $"{table}.csv line {number}: {cells.Count} cells for {fields.Length} columns");
            for (var i = 0; i < fields.Length; i++)
            {
                // Invariant parsing keeps the result independent of the machine's language. Text
                // cells fit whatever they hold.
                var fits = fields[i].FieldType == typeof(int) ? int.TryParse(cells[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
                    : fields[i].FieldType != typeof(float) || float.TryParse(cells[i], NumberStyles.Float, CultureInfo.InvariantCulture, out _);
                Assert.True(fits, $"{table}.csv line {number}, {fields[i].Name}: '{cells[i]}'");
            }
            Assert.True(ids.Add(int.Parse(cells[0], CultureInfo.InvariantCulture)), $"{table}.csv line {number}: id {cells[0]} again");
        }
    }

    /// <summary>Comma-separated cells; a quoted cell may hold commas and doubled quotes.</summary>
    private static List<string> Cells(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // The line "a,""b""",2 gives the cells a,"b" and 2. The doubled quote must be tested
            // first, or it would end the quoted part.
            if (quoted && c == '"' && i + 1 < line.Length && line[i + 1] == '"') { cell.Append('"'); i++; }
            else if (c == '"') quoted = !quoted;
            else if (c == ',' && !quoted) { cells.Add(cell.ToString()); cell.Clear(); }
            else cell.Append(c);
        }
        // No comma follows the last cell, so it is added here; a line ending in a comma yields an
        // empty last cell.
        cells.Add(cell.ToString());
        return cells;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Delvo.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root holds Delvo.slnx.");
    }
}
