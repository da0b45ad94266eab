using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Delvo.Game.Persistence.Tables;

/// <summary>The SQL attributes of the four column kinds.</summary>
public static class AttrType
{
    public const string PrimaryKey = "INTEGER PRIMARY KEY NOT NULL";
    public const string Integer = "INTEGER NOT NULL";
    public const string Real = "REAL NOT NULL";
    public const string Text = "TEXT NOT NULL";
}

public enum ColumnKind { Int, Long, Bool, Float, Text }

/// <summary>One column, read from one public field of a row class.</summary>
public sealed class Column(string name, string attribute, string defaultText, FieldInfo field, ColumnKind kind)
{
    public string Name { get; } = name;

    public string Attribute { get; } = attribute;

    /// <summary>The SQL default as it stands after " DEFAULT "; also the value of a stored cell that is absent or null.</summary>
    public string DefaultText { get; } = defaultText;

    public FieldInfo Field { get; } = field;

    public ColumnKind Kind { get; } = kind;

    public object? Get(object row) => Field.GetValue(row);

    public void Set(object row, object? value) => Field.SetValue(row, value);

    /// <summary>
    /// Converts a cell of the file to this column's field type (master content is read by the
    /// stricter rule of <see cref="MasterCells"/> before it gets here).
    /// Numbers convert across kinds (a fractional number rounds half to even into an integer), numeric
    /// texts are read in the invariant culture, and null gives 0 or "". Anything else is a
    /// <see cref="FormatException"/>.
    /// </summary>
    public object Convert(object? cell)
    {
        return Kind switch
        {
            ColumnKind.Int => checked((int)ToLong(cell)),
            ColumnKind.Long => ToLong(cell),
            ColumnKind.Bool => ToLong(cell) != 0,
            ColumnKind.Float => (float)ToDouble(cell),
            _ => ToText(cell),
        };
    }

    private long ToLong(object? cell) => cell switch
    {
        null => 0,
        long l => l,
        int i => i,
        bool b => b ? 1 : 0,
        double d when double.IsFinite(d) && Math.Abs(d) < 9.2e18 => (long)Math.Round(d, MidpointRounding.ToEven),
        float f when float.IsFinite(f) => (long)Math.Round(f, MidpointRounding.ToEven),
        string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) => l,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && Math.Abs(d) < 9.2e18 => (long)Math.Round(d, MidpointRounding.ToEven),
        _ => throw Wrong(cell),
    };

    private double ToDouble(object? cell) => cell switch
    {
        null => 0,
        double d => d,
        float f => f,
        long l => l,
        int i => i,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        _ => throw Wrong(cell),
    };

    private string ToText(object? cell) => cell switch
    {
        null => "",
        string s => s,
        double or float or long or int => Sqlite.QueryBuilder.TextForm(cell),
        _ => throw Wrong(cell),
    };

    private FormatException Wrong(object? cell) => new($"'{cell}' is no {Kind.ToString().ToLowerInvariant()} value for column {Name}");
}

/// <summary>
/// The columns of a row class, read once per type from its public fields in declaration order:
/// the name is the field's name in lower snake case unless [Column] says otherwise, the attribute
/// follows the field's type, and the default comes from [Default], else "0" (or "''" for text).
/// </summary>
public sealed class ColumnPlan
{
    private static readonly ConcurrentDictionary<Type, ColumnPlan> Plans = new();

    private ColumnPlan(Type rowType)
    {
        RowType = rowType;
        var fields = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToList();
        if (fields.Count == 0 || fields[0].Name != "Id" || fields[0].FieldType != typeof(int))
            throw new InvalidOperationException($"{rowType.Name} must begin with the field int Id.");
        Columns = fields.Select((f, i) => Make(f, i == 0)).ToList();
        Names = Columns.Select(c => c.Name).ToList();
        Attributes = Columns.Select(c => c.Attribute).ToList();
        Defaults = Columns.Select(c => c.DefaultText).ToList();
        var repeated = Names.GroupBy(n => n).FirstOrDefault(g => g.Count() > 1);
        if (repeated is not null) throw new InvalidOperationException($"{rowType.Name} declares the column {repeated.Key} twice.");
    }

    public Type RowType { get; }

    public IReadOnlyList<Column> Columns { get; }

    public IReadOnlyList<string> Names { get; }

    public IReadOnlyList<string> Attributes { get; }

    public IReadOnlyList<string> Defaults { get; }

    public static ColumnPlan For(Type rowType) => Plans.GetOrAdd(rowType, t => new ColumnPlan(t));

    public Column? Find(string name) => Columns.FirstOrDefault(c => c.Name == name);

    /// <summary>"OldAppVersion" gives "old_app_version"; a digit joins the word before it ("Color1" gives "color1").</summary>
    public static string SnakeCase(string name)
    {
        var sb = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsUpper(c) && i > 0 && (char.IsLower(name[i - 1]) || char.IsDigit(name[i - 1]))) sb.Append('_');
            sb.Append(char.ToLowerInvariant(c));
        }
        return sb.ToString();
    }

    private static Column Make(FieldInfo f, bool isKey)
    {
        var kind = f.FieldType switch
        {
            var t when t == typeof(int) => ColumnKind.Int,
            var t when t == typeof(long) => ColumnKind.Long,
            var t when t == typeof(bool) => ColumnKind.Bool,
            var t when t == typeof(float) => ColumnKind.Float,
            var t when t == typeof(string) => ColumnKind.Text,
            _ => throw new InvalidOperationException($"{f.DeclaringType?.Name}.{f.Name}: a column holds int, long, bool, float or string, not {f.FieldType.Name}."),
        };
        var name = f.GetCustomAttribute<ColumnAttribute>()?.Name ?? SnakeCase(f.Name);
        var attribute = isKey ? AttrType.PrimaryKey : kind switch
        {
            ColumnKind.Float => AttrType.Real,
            ColumnKind.Text => AttrType.Text,
            _ => AttrType.Integer,
        };
        var defaultText = isKey ? "1" : f.GetCustomAttribute<DefaultAttribute>()?.Sql ?? (kind == ColumnKind.Text ? "''" : "0");
        return new Column(name, attribute, defaultText, f, kind);
    }
}
