using Delvo.Game.Persistence.Sqlite;

namespace Delvo.Game.Persistence.Tables;

/// <summary>One of the player's own tables, created or extended at every start.</summary>
public interface IPlayerTable : ITable
{
    /// <summary>Creates or extends the table and seeds a one-row table; false when that failed.</summary>
    bool Init();
}

/// <summary>One of the player's own tables; a one-row table holds the single row with id 1.</summary>
public abstract class PlayerBaseDAO<T>(string tableName, bool isSingleCol) : BaseDAO<T>(tableName), IPlayerTable where T : PlayerBaseDTO, new()
{
    public virtual bool _isSingleCol => isSingleCol;

    public virtual bool Init()
    {
        DeclareColumns();
        if (Sql.CreateTable(TableName, _attrList, _nameList, _defaultList) != Define.SQLITE_OK) return Report("create or extend the table");
        if (_isSingleCol && Sql.InsertInitData(TableName) != Define.SQLITE_OK) return Report("seed the row");
        return true;
    }

    /// <summary>Appends the row to the held rows only; the caller saves afterwards.</summary>
    public void Add(T row) => (Cache ??= []).Add(row);

    /// <summary>The id of a new row: the number of held rows + 1.</summary>
    public int CreateIndex() => Count + 1;

    public void Clear() => Cache = [];
}
