using System.Reflection;
using System.Text.RegularExpressions;
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Tests.Tables;

/// <summary>
/// The columns a row class declares, read by the rules that every table follows: the column is
/// the field's name in lower snake case unless a column name is given, the SQL type follows the
/// field's type, the default is the given one or 0 (or '' for text).
/// </summary>
public static partial class RowColumns
{
    public const string PrimaryKey = "INTEGER PRIMARY KEY NOT NULL";

    public static readonly IReadOnlyDictionary<Type, string> SqlTypes = new Dictionary<Type, string>
    {
        [typeof(int)] = "INTEGER NOT NULL",
        [typeof(long)] = "INTEGER NOT NULL",
        [typeof(bool)] = "INTEGER NOT NULL",
        [typeof(float)] = "REAL NOT NULL",
        [typeof(string)] = "TEXT NOT NULL",
    };

    public static FieldInfo[] Fields(Type row) =>
        [.. row.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)];

    public static IReadOnlyList<(string Name, string Sql, string Default)> Of(Type row) =>
        [.. Fields(row).Select((f, i) => (
            f.GetCustomAttribute<ColumnAttribute>()?.Name ?? Snake(f.Name),
            i == 0 ? PrimaryKey : SqlTypes[f.FieldType],
            i == 0 ? "1" : f.GetCustomAttribute<DefaultAttribute>()?.Sql ?? (f.FieldType == typeof(string) ? "''" : "0")))];

    public static string Snake(string pascal) => UpperLetter().Replace(pascal, "_$1").ToLowerInvariant();

    /// <summary>The row class of a table: the type argument of its table base.</summary>
    public static Type RowOf(ITable table)
    {
        for (var t = table.GetType(); t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(BaseDAO<>)) return t.GetGenericArguments()[0];
        }
        throw new ArgumentException($"{table.GetType().Name} is no table.");
    }

    [GeneratedRegex("(?<!^)([A-Z])")]
    private static partial Regex UpperLetter();
}
