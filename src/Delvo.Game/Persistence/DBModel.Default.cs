using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Persistence.Version;
using Delvo.Platform;

namespace Delvo.Game.Persistence;

public sealed partial class DBModel
{
    /// <summary>The root of the running game: the one handed over through <see cref="Use"/>, else the game's own (<see cref="CreateGame"/>).</summary>
    public static DBModel I => GameHost.Current.Singleton<Slot>().Model ??= CreateGame();

    /// <summary>The player's own tables of this root.</summary>
    public PlayerModel Player { get; private init; } = new();

    /// <summary>The game-master tables of this root.</summary>
    public GameMasterModel Game { get; private init; } = new();

    /// <summary>Makes <paramref name="model"/> the root of <paramref name="host"/>'s run.</summary>
    public static void Use(GameHost host, DBModel model) => host.Singleton<Slot>().Model = model;

    /// <summary>The root of the game: its player and game-master models, whose settings row keeps the master versions.</summary>
    public static DBModel CreateGame()
    {
        var player = new PlayerModel();
        var game = new GameMasterModel();
        return new DBModel(new VersionMasterModel(), player.Tables, game.Tables, () => PlayerInfoVersions.Of(player.PlayerInfo))
        {
            Player = player,
            Game = game,
        };
    }

    private sealed class Slot
    {
        public DBModel? Model;
    }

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
