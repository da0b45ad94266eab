using System.Globalization;
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Sqlite;

/// <summary>The SQL texts of table creation and row writing.</summary>
public static class QueryBuilder
{
    /// <summary>Each column's attribute with " DEFAULT " and its default; the key column never gets a default.</summary>
    public static List<string> GetInsertAttriList(IReadOnlyList<string> attrs, IReadOnlyList<string>? defaults)
    {
        var list = new List<string>(attrs.Count);
        for (var i = 0; i < attrs.Count; i++)
        {
            var plain = defaults is not { Count: > 0 } || attrs[i].Contains("PRIMARY KEY", StringComparison.Ordinal);
            list.Add(plain ? attrs[i] : attrs[i] + " DEFAULT " + defaults![i]);
        }
        return list;
    }

    /// <summary>The CREATE TABLE text, or "" when a list is empty or a name or attribute is missing.</summary>
    public static string CreateTableQuery(string table, IReadOnlyList<string> attrs, IReadOnlyList<string> names, IReadOnlyList<string>? defaults)
    {
        if (attrs.Count == 0 || names.Count == 0 || attrs.Count != names.Count) return "";
        if (names.Any(string.IsNullOrEmpty) || attrs.Any(string.IsNullOrEmpty)) return "";
        var clauses = GetInsertAttriList(attrs, defaults).Select((a, i) => names[i] + " " + a);
        return "CREATE TABLE " + table + " ( " + string.Join(", ", clauses) + " );";
    }

    public static string InsertDataQuery(string table, IReadOnlyList<string> names, int count) =>
        "REPLACE INTO " + table + " (" + string.Join(",", names.Take(count)) + ") VALUES (" + string.Join(",", Enumerable.Repeat("?", count)) + ");";

    /// <summary>
    /// For each column, its text form in every row, in row order. Floats are written in their
    /// shortest exact form, so a value such as 12,345,678 survives the round trip whole.
    /// </summary>
    public static List<List<string>> CreateDataList<T>(IReadOnlyList<T> rows) where T : BaseDTO
    {
        var plan = ColumnPlan.For(typeof(T));
        return plan.Columns.Select(c => rows.Select(r => TextForm(c.Get(r))).ToList()).ToList();
    }

    public static string TextForm(object? value) => value switch
    {
        null => "",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
