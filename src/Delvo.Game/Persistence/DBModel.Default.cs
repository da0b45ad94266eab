using Delvo.Game.Persistence.Version;

namespace Delvo.Game.Persistence;

public sealed partial class DBModel
{
    // A run that hands over no root of its own gets the full one.
    private static DBModel CreateDefault() =>
        new(new PlayerModel(), new GameMasterModel());

    /// <summary>A root with the version tables and the given player and game tables.</summary>
    public static DBModel With(IReadOnlyList<Tables.ITable> playerTables, IReadOnlyList<Tables.ITable> gameTables, Func<Master.IMasterVersionRecord?> versionRecord) =>
        new(new VersionMasterModel(), playerTables, gameTables, versionRecord);
}
