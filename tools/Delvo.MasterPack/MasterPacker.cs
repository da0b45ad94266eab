/*
 * Turns a folder of CSV files into the packed files for one environment. Pack reads each file into
 * a ParsedTable, gathering problems in one shared list, then runs the content checks on the same
 * JSON form that is later packed. Only when the list is still empty does it write the version
 * file, the game files and the key file, and delete packed files that no longer belong. ToJson
 * serves both the checks and the output, so a change to its layout affects both.
 */
using System.Globalization;
using System.Text.Json;
using Delvo.Game.Framework.SaveData;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence.Checks;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Persistence.Version;
using Delvo.Platform.Storage;

namespace Delvo.MasterPack;

public sealed record PackOptions(string MasterDir, string OutDir, string Env, GameSettings Settings);

/// <summary>
/// Checks master/ (one CSV per table) against the row classes and the rules, and, when nothing is
/// wrong, writes the files that the game downloads: DIR/delvo/master/ENV/ with the version file and
/// the game file named as the download addresses expect, and DIR/Data/Data.bytes with the key.
/// </summary>
public static class MasterPacker
{
    /// <summary>
    /// Names the written files and also picks out the stale ones to delete, so both uses must keep
    /// the same ending.
    /// </summary>
    public const string Suffix = ".json.encrypted.zip";

    /// <summary>Every master table the game declares.</summary>
    public static IReadOnlyList<IMasterTable> DiscoverTables() =>
        typeof(MasterVO).Assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsClass: true } && typeof(IMasterTable).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IMasterTable)Activator.CreateInstance(t)!)
            .OrderBy(t => t.TableName, StringComparer.Ordinal)
            .ToList();

    /// <summary>The problems found, each naming file, line and column; the files are written only when there are none.</summary>
    public static IReadOnlyList<string> Pack(PackOptions options, IReadOnlyList<IMasterTable> tables)
    {
        var problems = new List<string>();
        // These three conditions return at once with a single message, before any table is read.
        // The environment is checked because it becomes a folder name in the output path.
        if (!ZKUtil.IsSafePathSegment(options.Env)) return [$"--env {options.Env}: an environment is one folder name of letters, digits, '_', '-' and inner dots"];
        if (!Directory.Exists(options.MasterDir)) return [$"{options.MasterDir}: no such folder"];
        if (options.Settings.DbKey is null) return ["the settings name no DbKey, and the key file cannot be written without the database key"];
        var parsed = new Dictionary<string, ParsedTable>(StringComparer.Ordinal);
        // Throws if two tables share a name.
        var byName = tables.ToDictionary(t => t.TableName, StringComparer.Ordinal);
        // Sorted so that problems come out in the same order on each run, whatever order the file
        // system lists.
        foreach (var file in Directory.GetFiles(options.MasterDir, "*.csv").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!byName.TryGetValue(name, out var table))
            {
                problems.Add($"{Shown(options, file)}: the game has no table named {name}");
                continue;
            }
            // Stored even when the file has problems, so that a faulty table is not reported as
            // missing as well.
            parsed[name] = ParsedTable.Read(CsvTable.Read(file), Shown(options, file), ColumnPlan.For(table.RowType), problems);
        }
        foreach (var t in tables.Where(t => !parsed.ContainsKey(t.TableName)))
            problems.Add($"{Shown(options, Path.Combine(options.MasterDir, t.TableName + ".csv"))}: missing (every table has one file, with at least its header)");
        // The content is checked as the game will hold it, by the checks the game runs on a download,
        // once every cell reads: a master that passes here is one the game takes.
        if (problems.Count == 0) problems.AddRange(ContentFaults(parsed, tables));
        // The tables named here go into the version file, and the remaining ones into the game
        // file.
        var versionNames = new VersionMasterModel().Tables.Select(t => t.TableName).ToHashSet();
        parsed.TryGetValue("released_master", out var released);
        var appVersions = released is null ? [] : released.Rows.Select(r => (string)r.Values[released.IndexOf("app_version")]).Distinct().ToList();
        // Each version becomes the start of a file name below, so it has to pass before anything
        // is written.
        foreach (var v in appVersions.Where(v => !ZKUtil.IsSafePathSegment(v))) problems.Add($"{released!.File}: the app version '{v}' can not name a file");
        // The last gate: up to here nothing has been written or deleted, so a failed run leaves
        // the earlier output as it was.
        if (problems.Count > 0) return problems;

        var folder = Path.Combine(options.OutDir, "delvo", "master", options.Env);
        Directory.CreateDirectory(folder);
        var scramble = options.Settings.ScrambleByte;
        // Collects the path of each file written, for the removal of stale files below.
        var written = new List<string> { Write(folder, "version", parsed.Values.Where(p => versionNames.Contains(p.Name)), scramble) };
        var game = parsed.Values.Where(p => !versionNames.Contains(p.Name)).ToList();
        // For these two environments the same game tables are written once per app version:
        // versions 1.0.0 and 1.1.0 give 1.0.0_and_game and 1.1.0_and_game, each with the suffix.
        if (options.Env is "stg" or "prd")
        {
            foreach (var version in appVersions) written.Add(Write(folder, version + "_and_game", game, scramble));
        }
        else
        {
            written.Add(Write(folder, "game", game, scramble));
        }
        // Runs after the writes and compares whole paths, which match because both sides are built
        // from the same folder string. A version that has left released_master loses its file
        // here.
        foreach (var stale in Directory.GetFiles(folder, "*" + Suffix).Where(f => !written.Contains(f))) File.Delete(stale);
        SaveDataFile.WriteAll(Path.Combine(options.OutDir, "Data", SaveDataUtility.FileName), SaveDataUtility.PackagedValues(options.Settings));
        return [];
    }

    /// <summary>The content faults of the parsed tables, each at the file, line and column it lies in.</summary>
    private static IEnumerable<string> ContentFaults(IReadOnlyDictionary<string, ParsedTable> parsed, IReadOnlyList<IMasterTable> tables)
    {
        // The body runs as the caller enumerates it, and the document stays open until the
        // enumeration ends.
        using var json = JsonDocument.Parse(ToJson(parsed.Values));
        var master = json.RootElement.GetProperty("gameMaster");
        var held = tables.Where(t => parsed.ContainsKey(t.TableName)).ToList();
        // Fills the table objects that the caller passed in, and all of them before the checks
        // start, so that a check never meets a table still waiting for its rows.
        foreach (var t in held) t.CacheFromJson(master);
        foreach (var fault in MasterChecks.Run(held, ContentCatalogue.Assets))
        {
            var table = parsed[fault.Table];
            var at = fault.Row >= 0 ? $"{table.File}:{table.Rows[fault.Row].Line}" : table.File;
            yield return $"{at}: {(fault.Column is null ? "" : $"column {fault.Column}: ")}{fault.Text}";
        }
    }

    /// <summary>
    /// Packs the tables as one JSON entry named after the word and returns the path written, which
    /// Pack needs to tell current files from stale ones.
    /// </summary>
    private static string Write(string folder, string word, IEnumerable<ParsedTable> tables, int scramble)
    {
        var path = Path.Combine(folder, word + Suffix);
        AtomicFile.WriteAllBytes(path, MasterFile.Pack(ToJson(tables), scramble, word + ".json"));
        return path;
    }

    /// <summary>{"gameMaster": {table: [[names], [attributes], row, ...]}}.</summary>
    public static string ToJson(IEnumerable<ParsedTable> tables)
    {
        using var buffer = new MemoryStream();
        // The writer has a scope of its own because disposing it flushes the last bytes into the
        // buffer, which is read just after.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteStartObject("gameMaster");
            foreach (var t in tables)
            {
                w.WriteStartArray(t.Name);
                w.WriteStartArray();
                foreach (var c in t.Plan.Columns) w.WriteStringValue(c.Name);
                w.WriteEndArray();
                w.WriteStartArray();
                foreach (var c in t.Plan.Columns) w.WriteStringValue(c.Attribute);
                w.WriteEndArray();
                foreach (var row in t.Rows)
                {
                    w.WriteStartArray();
                    foreach (var v in row.Values)
                    {
                        switch (v)
                        {
                            case int i: w.WriteNumberValue(i); break;
                            case long l: w.WriteNumberValue(l); break;
                            // Booleans go out as 1 or 0. A value of a type not listed here must be
                            // a string, or the cast below throws.
                            case bool b: w.WriteNumberValue(b ? 1 : 0); break;
                            case float f: w.WriteNumberValue(f); break;
                            default: w.WriteStringValue((string)v); break;
                        }
                    }
                    w.WriteEndArray();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Shortens a path to the master folder's own name plus the file name: /work/master/ and
    /// item.csv give master/item.csv. The trailing separator is trimmed because GetFileName would
    /// otherwise return an empty name.
    /// </summary>
    private static string Shown(PackOptions options, string file) =>
        Path.Combine(Path.GetFileName(Path.GetFullPath(options.MasterDir).TrimEnd(Path.DirectorySeparatorChar)), Path.GetFileName(file));
}

/// <summary>One row of a checked table: its line and its values in column order, typed.</summary>
public sealed record ParsedRow(int Line, object[] Values);

/// <summary>A CSV file read against its row class: rows whose cells all read, in file order.</summary>
public sealed class ParsedTable
{
    public required string Name { get; init; }

    /// <summary>
    /// The shortened path used in messages, not one to open the file with.
    /// </summary>
    public required string File { get; init; }

    public required ColumnPlan Plan { get; init; }

    public required List<ParsedRow> Rows { get; init; }

    /// <summary>
    /// Gives the place in a row's Values, which follow the plan's order and not the CSV's; -1 when
    /// the plan has no such column.
    /// </summary>
    public int IndexOf(string column) => Plan.Columns.ToList().FindIndex(c => c.Name == column);

    /// <summary>
    /// Adds what it finds to the caller's list and still returns a table, so the list, and not the
    /// result, tells whether the file was good.
    /// </summary>
    public static ParsedTable Read(CsvTable csv, string shown, ColumnPlan plan, List<string> problems)
    {
        var table = new ParsedTable { Name = Path.GetFileNameWithoutExtension(csv.File), File = shown, Plan = plan, Rows = [] };
        var faults = MasterCells.HeaderFaults(plan, csv.Header).ToList();
        foreach (var (column, fault) in faults) problems.Add($"{shown}:1: column {column}: {fault}");
        // Without a sound header the cells cannot be matched to columns, so the table is returned
        // with no rows.
        if (faults.Count > 0) return table;
        // Maps each plan column to its cell, which lets the CSV order its columns differently.
        var positions = MasterCells.Positions(plan, csv.Header);
        var ids = new Dictionary<int, int>();
        foreach (var (line, cells) in csv.Rows)
        {
            if (cells.Length != csv.Header.Count)
            {
                problems.Add($"{shown}:{line}: {cells.Length} cells where the header names {csv.Header.Count}");
                continue;
            }
            var values = new object[plan.Columns.Count];
            var ok = true;
            for (var i = 0; i < values.Length; i++)
            {
                var column = plan.Columns[i];
                var problem = MasterCells.Read(column, cells[positions[i]], out values[i]);
                // Goes on to the next cell after a problem, so one run reports each bad cell of
                // the row; the row itself is then left out.
                if (problem is null) continue;
                problems.Add($"{shown}:{line}: column {column.Name}: {problem}");
                ok = false;
            }
            if (!ok) continue;
            // Relies on the plan's first column being the integer id.
            var id = (int)values[0];
            if (ids.TryGetValue(id, out var first)) problems.Add($"{shown}:{line}: column id: {id} is repeated (first on line {first})");
            else ids[id] = line;
            table.Rows.Add(new ParsedRow(line, values));
        }
        return table;
    }
}
