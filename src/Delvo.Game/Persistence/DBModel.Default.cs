using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Persistence.Version;

namespace Delvo.Game.Persistence;

public sealed partial class DBModel
{
    /// <summary>The player's own tables of this root.</summary>
    public PlayerModel Player { get; private init; } = new();

    /// <summary>The game-master tables of this root.</summary>
    public GameMasterModel Game { get; private init; } = new();

    // The root of a run that was handed none: the player and game-master models of the game.
    private static DBModel CreateDefault()
    {
        var player = new PlayerModel();
        var game = new GameMasterModel();
        return new DBModel(new VersionMasterModel(), player.Tables, game.Tables, () => PlayerInfoVersions.Of(player.PlayerInfo))
        {
            Player = player,
            Game = game,
        };
    }

    /// <summary>A root with the version tables and the given player and game tables.</summary>
    public static DBModel With(IReadOnlyList<Tables.ITable> playerTables, IReadOnlyList<Tables.ITable> gameTables, Func<IMasterVersionRecord?> versionRecord) =>
        new(new VersionMasterModel(), playerTables, gameTables, versionRecord);

    /// <summary>The master versions kept in the player's settings row.</summary>
    private sealed class PlayerInfoVersions(PlayerInfoDAO table, PlayerInfoDTO row) : IMasterVersionRecord
    {
        public static PlayerInfoVersions? Of(PlayerInfoDAO table) => table.Value is { } row ? new PlayerInfoVersions(table, row) : null;

        public string OldAppVersion { get => row.OldAppVersion; set => row.OldAppVersion = value; }

        public int GameVersion { get => row.GameVersion; set => row.GameVersion = value; }

        public bool EnableReview { get => row.EnableReview; set => row.EnableReview = value; }

        public bool Save() => table.Save(row);
    }
}
