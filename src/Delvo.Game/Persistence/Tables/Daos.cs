namespace Delvo.Game.Persistence.Tables;

/// <summary>What the database root needs of every table, whatever its row class.</summary>
public interface ITable
{
    string TableName { get; }
}

/// <summary>One table and its rows, held in memory.</summary>
public abstract class BaseDAO<T>(string tableName) : ITable where T : BaseDTO, new()
{
    public virtual string TableName { get; } = tableName;

    /// <summary>The held rows; absent until the first load.</summary>
    public List<T>? Cache { get; protected internal set; }

    public IReadOnlyList<T> Values => Cache ?? [];

    public T? Value => Cache is { Count: > 0 } c ? c[0] : null;

    /// <summary>Writes one row; the held list is not touched.</summary>
    public void Save(T row)
    {
        // Writing arrives with the database layer; until then a save changes only the held row.
        _ = row;
    }
}

/// <summary>A downloaded table: version or game master.</summary>
public abstract class MasterDAO<T>(string tableName) : BaseDAO<T>(tableName) where T : MasterVO, new()
{
}

/// <summary>One of the player's own tables; a one-row table holds the single row with id 1.</summary>
public abstract class PlayerBaseDAO<T>(string tableName, bool isSingleCol) : BaseDAO<T>(tableName) where T : PlayerBaseDTO, new()
{
    public virtual bool _isSingleCol => isSingleCol;
}
