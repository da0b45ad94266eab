using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Persistence.Version;
using Delvo.Platform;

namespace Delvo.Game.Persistence;

/// <summary>The game's own root: the 17 player tables, the 41 game-master tables and the two version tables.</summary>
public sealed partial class DBModel : Singleton<DBModel>
{
    public DBModel() : this(new PlayerModel(), new GameMasterModel()) { }

    private DBModel(PlayerModel player, GameMasterModel game)
        : this(new VersionMasterModel(), player.Tables, game.Tables, () => player.PlayerInfo.Value is null ? null : new PlayerInfoVersions(player.PlayerInfo))
    {
        Player = player;
        Game = game;
    }

    /// <summary>The player's tables; a root made by <see cref="With"/> for a test has none.</summary>
    public PlayerModel Player { get; } = null!;

    /// <summary>The game-master tables; a root made by <see cref="With"/> for a test has none.</summary>
    public GameMasterModel Game { get; } = null!;

    /// <summary>Makes <paramref name="model"/> the root of <paramref name="host"/>'s run.</summary>
    public static void Use(GameHost host, DBModel model) => host.SetSingleton(model);

    // The master versions live in the player's settings row.
    private sealed class PlayerInfoVersions(PlayerInfoDAO table) : IMasterVersionRecord
    {
        private PlayerInfoDTO Row => table.Value!;

        public string OldAppVersion { get => Row.OldAppVersion; set => Row.OldAppVersion = value; }

        public int GameVersion { get => Row.GameVersion; set => Row.GameVersion = value; }

        public bool EnableReview { get => Row.EnableReview; set => Row.EnableReview = value; }

        public bool Save() => table.SaveAll();
    }
}
