using Delvo.Game.Persistence.Version;

namespace Delvo.Game.Persistence;

public sealed partial class DBModel
{
    // The player and game-master models are built beside this root; until they are joined to it, a
    // run must hand its root over through Use.
    private static DBModel CreateDefault() =>
        throw new InvalidOperationException("No database root is set up for this run; call DBModel.Use first.");

    /// <summary>A root with the version tables and the given player and game tables.</summary>
    public static DBModel With(IReadOnlyList<Tables.ITable> playerTables, IReadOnlyList<Tables.ITable> gameTables, Func<Master.IMasterVersionRecord?> versionRecord) =>
        new(new VersionMasterModel(), playerTables, gameTables, versionRecord);
}
