using System.Globalization;
using System.Text.Json;
using Delvo.Game.Framework.SaveData;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Persistence.Version;
using Delvo.Platform.Graphics;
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
        if (!ZKUtil.IsSafePathSegment(options.Env)) return [$"--env {options.Env}: an environment is one folder name of letters, digits, '_', '-' and inner dots"];
        if (!Directory.Exists(options.MasterDir)) return [$"{options.MasterDir}: no such folder"];
        if (options.Settings.DbKey is null) return ["the settings name no DbKey, and the key file cannot be written without the database key"];
        var parsed = new Dictionary<string, ParsedTable>(StringComparer.Ordinal);
        var byName = tables.ToDictionary(t => t.TableName, StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(options.MasterDir, "*.csv").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!byName.TryGetValue(name, out var table))
            {
                problems.Add($"{Shown(options, file)}: the game has no table named {name}");
                continue;
            }
            parsed[name] = ParsedTable.Read(CsvTable.Read(file), Shown(options, file), ColumnPlan.For(table.RowType), problems);
        }
        foreach (var t in tables.Where(t => !parsed.ContainsKey(t.TableName)))
            problems.Add($"{Shown(options, Path.Combine(options.MasterDir, t.TableName + ".csv"))}: missing (every table has one file, with at least its header)");
        Checks.Run(parsed, problems);
        var versionNames = new VersionMasterModel().Tables.Select(t => t.TableName).ToHashSet();
        if (parsed.TryGetValue("version_info", out var info) && info.Rows.Count == 0) problems.Add($"{info.File}: the version master needs a row");
        if (parsed.TryGetValue("released_master", out var released) && released.Rows.Count == 0) problems.Add($"{released.File}: the version master needs a row");
        var appVersions = released is null ? [] : released.Rows.Select(r => (string)r.Values[released.IndexOf("app_version")]).Distinct().ToList();
        foreach (var v in appVersions.Where(v => !ZKUtil.IsSafePathSegment(v))) problems.Add($"{released!.File}: the app version '{v}' can not name a file");
        if (problems.Count > 0) return problems;

        var folder = Path.Combine(options.OutDir, "delvo", "master", options.Env);
        Directory.CreateDirectory(folder);
        var scramble = options.Settings.ScrambleByte;
        var written = new List<string> { Write(folder, "version", parsed.Values.Where(p => versionNames.Contains(p.Name)), scramble) };
        var game = parsed.Values.Where(p => !versionNames.Contains(p.Name)).ToList();
        if (options.Env is "stg" or "prd")
        {
            foreach (var version in appVersions) written.Add(Write(folder, version + "_and_game", game, scramble));
        }
        else
        {
            written.Add(Write(folder, "game", game, scramble));
        }
        foreach (var stale in Directory.GetFiles(folder, "*" + Suffix).Where(f => !written.Contains(f))) File.Delete(stale);
        SaveDataFile.WriteAll(Path.Combine(options.OutDir, "Data", SaveDataUtility.FileName), SaveDataUtility.PackagedValues(options.Settings));
        return [];
    }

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

    private static string Shown(PackOptions options, string file) =>
        Path.Combine(Path.GetFileName(Path.GetFullPath(options.MasterDir).TrimEnd(Path.DirectorySeparatorChar)), Path.GetFileName(file));
}

/// <summary>One row of a checked table: its line and its values in column order, typed.</summary>
public sealed record ParsedRow(int Line, object[] Values);

/// <summary>A CSV file read against its row class: rows whose cells all read, in file order.</summary>
public sealed class ParsedTable
{
    public required string Name { get; init; }

    public required string File { get; init; }

    public required ColumnPlan Plan { get; init; }

    public required List<ParsedRow> Rows { get; init; }

    public int IndexOf(string column) => Plan.Columns.ToList().FindIndex(c => c.Name == column);

    public static ParsedTable Read(CsvTable csv, string shown, ColumnPlan plan, List<string> problems)
    {
        var table = new ParsedTable { Name = Path.GetFileNameWithoutExtension(csv.File), File = shown, Plan = plan, Rows = [] };
        foreach (var h in csv.Header.Where(h => plan.Find(h) is null)) problems.Add($"{shown}:1: column {h}: the table has no such column");
        foreach (var c in plan.Columns.Where(c => !csv.Header.Contains(c.Name))) problems.Add($"{shown}:1: column {c.Name}: missing");
        foreach (var g in csv.Header.GroupBy(h => h).Where(g => g.Count() > 1)) problems.Add($"{shown}:1: column {g.Key}: named twice");
        if (problems.Count > 0 && plan.Columns.Any(c => !csv.Header.Contains(c.Name))) return table;
        var positions = plan.Columns.Select(c => csv.Header.ToList().IndexOf(c.Name)).ToArray();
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
                var problem = Checks.Cell(column, cells[positions[i]], out values[i]);
                if (problem is null) continue;
                problems.Add($"{shown}:{line}: column {column.Name}: {problem}");
                ok = false;
            }
            if (!ok) continue;
            var id = (int)values[0];
            if (ids.TryGetValue(id, out var first)) problems.Add($"{shown}:{line}: column id: {id} is repeated (first on line {first})");
            else ids[id] = line;
            table.Rows.Add(new ParsedRow(line, values));
        }
        return table;
    }
}

/// <summary>The checks of single cells and of the rules between rows and tables.</summary>
public static class Checks
{
    /// <summary>What is wrong with one cell, or nothing; <paramref name="value"/> is the cell in its column's type.</summary>
    public static string? Cell(Column column, string text, out object value)
    {
        value = text;
        switch (column.Kind)
        {
            case ColumnKind.Int when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i): value = i; return null;
            case ColumnKind.Long when long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var l): value = l; return null;
            case ColumnKind.Bool when text is "0" or "1": value = text == "1"; return null;
            case ColumnKind.Float when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f): value = f; return null;
            case ColumnKind.Text when Rules.IsColour(column.Name):
                return text.StartsWith('#') && Color.TryParseHex(text, out _) ? null : $"'{text}' is no colour code (#RRGGBB or #RRGGBBAA)";
            case ColumnKind.Text: return null;
            default: return $"'{text}' is no {Describe(column.Kind)}";
        }
    }

    private static string Describe(ColumnKind kind) => kind switch
    {
        ColumnKind.Int => "whole number",
        ColumnKind.Long => "whole number",
        ColumnKind.Bool => "0 or 1",
        _ => "number",
    };

    public static void Run(IReadOnlyDictionary<string, ParsedTable> tables, List<string> problems)
    {
        int Column(ParsedTable t, string name)
        {
            var i = t.IndexOf(name);
            if (i < 0) problems.Add($"{t.File}: a rule names the column {name}, which the table does not have");
            return i;
        }

        foreach (var rule in Rules.Equalities)
        {
            if (!tables.TryGetValue(rule.Table, out var t)) continue;
            int a = Column(t, rule.Column), b = Column(t, rule.Other);
            if (a < 0 || b < 0) continue;
            foreach (var r in t.Rows.Where(r => !Equals(r.Values[a], r.Values[b])))
                problems.Add($"{t.File}:{r.Line}: column {rule.Other}: {r.Values[b]} must equal {rule.Column} {r.Values[a]}");
        }
        foreach (var rule in Rules.Uniques)
        {
            if (!tables.TryGetValue(rule.Table, out var t)) continue;
            var at = rule.Columns.Select(c => Column(t, c)).ToArray();
            if (at.Any(i => i < 0)) continue;
            var seen = new Dictionary<string, int>();
            foreach (var r in t.Rows)
            {
                var key = string.Join("\u001f", at.Select(i => r.Values[i]));
                if (seen.TryAdd(key, r.Line)) continue;
                problems.Add($"{t.File}:{r.Line}: column {string.Join(", ", rule.Columns)}: {string.Join(", ", at.Select(i => r.Values[i]))} is taken by line {seen[key]}");
            }
        }
        foreach (var rule in Rules.Choices)
        {
            if (!tables.TryGetValue(rule.Table, out var t)) continue;
            var at = Column(t, rule.Column);
            if (at < 0) continue;
            foreach (var r in t.Rows.Where(r => !rule.Values.Contains(r.Values[at] as string)))
                problems.Add($"{t.File}:{r.Line}: column {rule.Column}: {r.Values[at]} is none of {string.Join(", ", rule.Values)}");
        }
        foreach (var rule in Rules.Runs)
        {
            if (!tables.TryGetValue(rule.Table, out var t)) continue;
            var at = Column(t, rule.Column);
            if (at < 0) continue;
            var levels = t.Rows.Select(r => r.Values[at]).OfType<int>().ToHashSet();
            var top = levels.Count == 0 ? 0 : levels.Max();
            var missing = Enumerable.Range(1, top).Where(l => !levels.Contains(l)).ToList();
            if (missing.Count > 0) problems.Add($"{t.File}: column {rule.Column}: {string.Join(", ", missing)} missing below the top {top}");
        }
        foreach (var rule in Rules.References)
        {
            if (!tables.TryGetValue(rule.Table, out var t) || !tables.TryGetValue(rule.Target, out var target)) continue;
            int from = Column(t, rule.Column), to = Column(target, rule.TargetColumn);
            var when = rule.When is { } w ? Column(t, w.Column) : -2;
            if (from < 0 || to < 0 || when == -1) continue;
            var known = target.Rows.Select(r => r.Values[to]).ToHashSet();
            foreach (var r in t.Rows)
            {
                if (rule.When is { } cond && (string)r.Values[when] != cond.Value) continue;
                var v = r.Values[from];
                if (known.Contains(v) || v is int n && rule.Also?.Contains(n) == true) continue;
                problems.Add($"{t.File}:{r.Line}: column {rule.Column}: {v} is no {rule.TargetColumn} of {rule.Target}");
            }
        }
    }
}
