using System.Buffers;
using System.Globalization;
using Delvo.Game.MergeGame.Road;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Tables;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Persistence.Checks;

/// <summary>
/// One fault of master content: the table, the row (its place in the held order, -1 for the table
/// as a whole), the column where one can be named, and what is wrong.
/// </summary>
public sealed record MasterFault(string Table, int Row, string? Column, string Text)
{
    public override string ToString() =>
        $"{Table}{(Row >= 0 ? $" row {Row + 1}" : "")}: {(Column is null ? "" : $"column {Column}: ")}{Text}";
}

/// <summary>
/// The checks of master content that reads well but would leave a player stuck: the rules of
/// <see cref="MasterRules"/> and what every stage needs (<see cref="StageNeeds"/>). The packer runs
/// them over master/ before it writes a file, and the start runs them over the tables it would
/// play with, so that a master that one passes the other takes.
/// </summary>
public static class MasterChecks
{
    /// <summary>
    /// Every fault of <paramref name="tables"/>, in the order of the rules; empty when they can be
    /// played. The names of assets are looked up in <paramref name="assets"/>, and only where it is
    /// given: a run without the game's content has nothing to look them up in.
    /// </summary>
    public static IReadOnlyList<MasterFault> Run(IEnumerable<ITable> tables, KnownAssets? assets = null)
    {
        var byName = tables.OfType<IMasterTable>().ToDictionary(t => t.TableName, StringComparer.Ordinal);
        var faults = new List<MasterFault>();
        new RuleRun(byName, faults).Run();
        if (assets is not null) new RuleRun(byName, faults).Assets(assets);
        StageNeeds.Run(byName, faults);
        return faults;
    }

    /// <summary>
    /// The rules, read by column name over whichever of their tables are present; a smaller table of
    /// the same name (a test's) that lacks a rule's column is passed over by that rule.
    /// </summary>
    private sealed class RuleRun(IReadOnlyDictionary<string, IMasterTable> tables, List<MasterFault> faults)
    {
        public void Run()
        {
            foreach (var name in MasterRules.NotEmpty)
            {
                if (tables.TryGetValue(name, out var t) && t.Count == 0) faults.Add(new(name, -1, null, "the table needs a row"));
            }
            foreach (var t in tables.Values) Colours(t);
            foreach (var t in tables.Values) Readable(t);
            foreach (var rule in MasterRules.Lengths)
            {
                if (!Find(rule.Table, out var t, out var plan) || plan.Find(rule.Column) is not { } c) continue;
                var when = rule.When is { } w ? plan.Find(w.Column) : null;
                if (rule.When is not null && when is null) continue;
                Each(t, (row, i) =>
                {
                    if (rule.When is { } cond && (string?)when!.Get(row) != cond.Value) return;
                    if (c.Get(row) is string text && text.Length > rule.Max) faults.Add(new(t.TableName, i, rule.Column, $"{text.Length} characters where {rule.Label} holds {rule.Max}"));
                });
            }
            foreach (var rule in MasterRules.Equalities)
            {
                if (!Find(rule.Table, out var t, out var plan) || plan.Find(rule.Column) is not { } a || plan.Find(rule.Other) is not { } b) continue;
                Each(t, (row, i) =>
                {
                    if (!Equals(a.Get(row), b.Get(row))) faults.Add(new(t.TableName, i, rule.Other, $"{b.Get(row)} must equal {rule.Column} {a.Get(row)}"));
                });
            }
            foreach (var rule in MasterRules.Uniques)
            {
                if (!Find(rule.Table, out var t, out var plan)) continue;
                var at = rule.Columns.Select(c => plan.Find(c)).ToArray();
                if (at.Any(c => c is null)) continue;
                var seen = new Dictionary<string, int>();
                Each(t, (row, i) =>
                {
                    var values = at.Select(c => c!.Get(row)).ToList();
                    var key = string.Join("\u001f", values);
                    if (!seen.TryAdd(key, i)) faults.Add(new(t.TableName, i, string.Join(", ", rule.Columns), $"{string.Join(", ", values)} is taken by row {seen[key] + 1}"));
                });
            }
            foreach (var rule in MasterRules.Choices)
            {
                if (!Find(rule.Table, out var t, out var plan) || plan.Find(rule.Column) is not { } c) continue;
                Each(t, (row, i) =>
                {
                    if (!rule.Values.Contains(c.Get(row) as string)) faults.Add(new(t.TableName, i, rule.Column, $"{c.Get(row)} is none of {string.Join(", ", rule.Values)}"));
                });
            }
            foreach (var rule in MasterRules.Runs)
            {
                if (!Find(rule.Table, out var t, out var plan) || plan.Find(rule.Column) is not { } c) continue;
                var levels = t.Rows.Select(c.Get).OfType<int>().ToHashSet();
                var top = levels.Count == 0 ? 0 : levels.Max();
                var missing = Enumerable.Range(1, top).Where(l => !levels.Contains(l)).ToList();
                if (missing.Count > 0) faults.Add(new(t.TableName, -1, rule.Column, $"{string.Join(", ", missing)} missing below the top {top}"));
            }
            foreach (var rule in MasterRules.Ranges)
            {
                if (!Find(rule.Table, out var t, out var plan) || plan.Find(rule.Column) is not { } c) continue;
                Each(t, (row, i) =>
                {
                    var v = Convert.ToDouble(c.Get(row), CultureInfo.InvariantCulture);
                    if (rule.Also?.Contains((int)v) == true && v == (int)v) return;
                    var why = rule.Open && v <= rule.Min ? $"must be above {rule.Min}" : v < rule.Min ? $"is below {rule.Min}" : v > rule.Max ? $"is above {rule.Max}" : null;
                    if (why is not null) faults.Add(new(t.TableName, i, rule.Column, $"{Shown(v)} {why}"));
                });
            }
            foreach (var rule in MasterRules.References)
            {
                if (!Find(rule.Table, out var t, out var plan) || !Find(rule.Target, out var target, out var targetPlan)) continue;
                if (plan.Find(rule.Column) is not { } from || targetPlan.Find(rule.TargetColumn) is not { } to) continue;
                var when = rule.When is { } w ? plan.Find(w.Column) : null;
                if (rule.When is not null && when is null) continue;
                var known = target.Rows.Select(to.Get).ToHashSet();
                Each(t, (row, i) =>
                {
                    if (rule.When is { } cond && (string?)when!.Get(row) != cond.Value) return;
                    var v = from.Get(row);
                    if (known.Contains(v) || v is int n && rule.Also?.Contains(n) == true) return;
                    faults.Add(new(t.TableName, i, rule.Column, $"{v} is no {rule.TargetColumn} of {rule.Target}"));
                });
            }
        }

        /// <summary>Every asset name of the rules, and every obstacle's template, must be one the content provides.</summary>
        public void Assets(KnownAssets assets)
        {
            foreach (var rule in MasterRules.Assets)
            {
                if (!Find(rule.Table, out var t, out var plan) || plan.Find(rule.Column) is not { } c) continue;
                Each(t, (row, i) =>
                {
                    var value = (string?)c.Get(row) ?? "";
                    var name = rule.Name?.Invoke(value) ?? value;
                    if (value != rule.None && !assets.Has(rule.Folder + name)) faults.Add(new(t.TableName, i, rule.Column, $"'{value}' names nothing at {rule.Folder}{name}"));
                });
            }
            // An obstacle's template is named by its kind and its level together.
            if (tables.TryGetValue("merge_obstacle", out var obstacles) && obstacles is BaseDAO<MergeObstacleDTO> dao)
            {
                for (var i = 0; i < dao.Values.Count; i++)
                {
                    var name = ObstacleModel.TemplateNameOf(dao.Values[i]);
                    if (!assets.Has(ObstacleListVM.TemplateFolder + "/" + name)) faults.Add(new("merge_obstacle", i, "type", $"{name} names nothing at {ObstacleListVM.TemplateFolder}/"));
                }
            }
        }

        // A label draws a control character, and the mark that a byte which is not UTF-8 reads as,
        // as a stand-in glyph: text that holds one shows garbage wherever it is used.
        private void Readable(IMasterTable t)
        {
            foreach (var c in ColumnPlan.For(t.RowType).Columns.Where(c => c.Kind == ColumnKind.Text))
            {
                Each(t, (row, i) =>
                {
                    var text = (string?)c.Get(row) ?? "";
                    var at = text.AsSpan().IndexOfAny(Garbage);
                    if (at < 0) return;
                    var what = text[at] == '\uFFFD' ? "a byte that is not UTF-8" : $"the control character U+{(int)text[at]:X4}";
                    faults.Add(new(t.TableName, i, c.Name, $"holds {what} at character {at + 1}"));
                });
            }
        }

        private void Colours(IMasterTable t)
        {
            foreach (var c in ColumnPlan.For(t.RowType).Columns.Where(c => c.Kind == ColumnKind.Text && MasterRules.IsColour(c.Name)))
            {
                Each(t, (row, i) =>
                {
                    var text = (string?)c.Get(row);
                    if (text is null || !text.StartsWith('#') || !Color.TryParseHex(text, out _)) faults.Add(new(t.TableName, i, c.Name, $"'{text}' is no colour code (#RRGGBB or #RRGGBBAA)"));
                });
            }
        }

        private bool Find(string name, out IMasterTable table, out ColumnPlan plan)
        {
            var found = tables.TryGetValue(name, out table!);
            plan = found ? ColumnPlan.For(table.RowType) : null!;
            return found;
        }

        private static void Each(IMasterTable t, Action<object, int> visit)
        {
            var rows = t.Rows;
            for (var i = 0; i < rows.Count; i++) visit(rows[i], i);
        }

        // The control characters (line feeds among them: no shipped text breaks a line, and the
        // length a label can hold counts on lines it wraps itself) and U+FFFD.
        private static readonly SearchValues<char> Garbage = SearchValues.Create([.. Enumerable.Range(0, 0x20).Concat(Enumerable.Range(0x7f, 0x21)).Append(0xFFFD).Select(c => (char)c)]);

        private static string Shown(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
    }
}
