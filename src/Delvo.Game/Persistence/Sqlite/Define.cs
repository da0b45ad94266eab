namespace Delvo.Game.Persistence.Sqlite;

/// <summary>The database file and the result codes of the database layer.</summary>
public static class Define
{
    /// <summary>The file's name; its extension does not describe its content, an encrypted database.</summary>
    public const string DB_NAME = "tmp.png";

    public const int SQLITE_OK = 0;
    public const int SQLITE_ERROR = 1;
    public const int SQLITE_ROW = 100;
    public const int SQLITE_DONE = 101;

    public const int SQLITE_INTEGER = 1;
    public const int SQLITE_FLOAT = 2;
    public const int SQLITE_TEXT = 3;
    public const int SQLITE_BLOB = 4;
    public const int SQLITE_NULL = 5;
}

public enum TableState
{
    NOT_EXIST_TABLE = 0,
    EXIST_TABLE = 1,
    ERROR_PREPARE_SQL = 2,
    ERROR_EXECUTE_SQL = 3,
    ERROR_UNKNOWN = 4,
}

/// <summary>What a look at the database file found.</summary>
public enum DatabaseHealth
{
    Ok,

    /// <summary>The key file is missing, or holds no key.</summary>
    NoKey,

    /// <summary>Another program holds the file.</summary>
    Locked,

    /// <summary>The file is damaged, is no database, or is under another key.</summary>
    Unreadable,

    /// <summary>The disk that holds the file has no room for its next write.</summary>
    Full,

    /// <summary>The file, or the folder it lies in, may be read but not written.</summary>
    ReadOnly,

    /// <summary>The file could not be opened or read for another reason (a folder that cannot be written, say).</summary>
    Failed,
}
