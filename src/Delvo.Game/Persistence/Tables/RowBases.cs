namespace Delvo.Game.Persistence.Tables;

/// <summary>The root of all row classes. A row class is its table: one public field per column, in column order, <c>Id</c> first.</summary>
public abstract class BaseDTO
{
}

/// <summary>The base of the downloaded version and game-master rows.</summary>
public abstract class MasterVO : BaseDTO
{
}

/// <summary>The base of the player's own rows.</summary>
public abstract class PlayerBaseDTO : BaseDTO
{
}

/// <summary>
/// The SQL default of a column, as it stands after " DEFAULT " (a text default carries its quotes:
/// <c>"'0.0.0'"</c>): what the rows already stored take when a table gains the column. Master
/// content must name every column, so it never stands in for a missing one there. Without it a
/// column defaults to 0, or '' for text.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DefaultAttribute(string sql) : Attribute
{
    public string Sql { get; } = sql;
}

/// <summary>The column's name where it is not the field's name in lower snake case.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColumnAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
