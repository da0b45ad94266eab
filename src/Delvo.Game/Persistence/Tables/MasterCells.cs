using System.Globalization;

namespace Delvo.Game.Persistence.Tables;

/// <summary>
/// How master content is read, whether it comes as the packer's CSV or as a download's JSON, so
/// that the two take and refuse the same tables: a header names every column of the row class once
/// and no other, and a cell is the text of a value of its column's type, written out exactly.
/// </summary>
public static class MasterCells
{
    // No surrounding space, no thousands separator, no hexadecimal: a cell reads as it stands or not at all.
    private const NumberStyles Whole = NumberStyles.AllowLeadingSign;
    private const NumberStyles Fraction = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    /// <summary>What is wrong with a header, column by column, in the header's order; empty when it can be read.</summary>
    public static IEnumerable<(string Column, string Text)> HeaderFaults(ColumnPlan plan, IReadOnlyList<string> header)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var twice = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in header)
        {
            if (plan.Find(name) is null) yield return (name, "the table has no such column");
            else if (!seen.Add(name) && twice.Add(name)) yield return (name, "named twice");
        }
        foreach (var column in plan.Columns.Where(c => !seen.Contains(c.Name))) yield return (column.Name, "missing");
    }

    /// <summary>The place of each declared column in a header that has no fault.</summary>
    public static int[] Positions(ColumnPlan plan, IReadOnlyList<string> header)
    {
        var at = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < header.Count; i++) at.TryAdd(header[i], i);
        return plan.Columns.Select(c => at[c.Name]).ToArray();
    }

    /// <summary>What is wrong with one cell, or nothing; <paramref name="value"/> is the cell in its column's type.</summary>
    public static string? Read(Column column, string text, out object value)
    {
        value = text;
        switch (column.Kind)
        {
            case ColumnKind.Int when int.TryParse(text, Whole, CultureInfo.InvariantCulture, out var i): value = i; return null;
            case ColumnKind.Long when long.TryParse(text, Whole, CultureInfo.InvariantCulture, out var l): value = l; return null;
            case ColumnKind.Bool when text is "0" or "1": value = text == "1"; return null;
            // A number beyond what a float holds reads as infinity, and no rule can work with that.
            case ColumnKind.Float when float.TryParse(text, Fraction, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f): value = f; return null;
            case ColumnKind.Text: return null;
            default: return $"'{text}' is no {Describe(column.Kind)}";
        }
    }

    private static string Describe(ColumnKind kind) => kind switch
    {
        ColumnKind.Int or ColumnKind.Long => "whole number",
        ColumnKind.Bool => "0 or 1",
        _ => "number",
    };
}
