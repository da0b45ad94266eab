using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Persistence.Version;

namespace Delvo.Game.Persistence;

public sealed partial class DBModel
{
    /// <summary>A root over the player's tables and the game master, whose versions live in the player's settings row.</summary>
    public DBModel(PlayerModel player, GameMasterModel game)
        : this(new VersionMasterModel(), player.Tables, game.Tables, () => SettingsVersions.Of(player.PlayerInfo))
    {
        Player = player;
        Game = game;
    }

    /// <summary>The player's tables by name; a root made from bare table lists has an unloaded set.</summary>
    public PlayerModel Player { get; } = new();

    /// <summary>The game-master tables by name; a root made from bare table lists has an unloaded set.</summary>
    public GameMasterModel Game { get; } = new();

    /// <summary>The master versions as the settings row keeps them.</summary>
    private sealed class SettingsVersions(PlayerInfoDAO table, PlayerInfoDTO row) : IMasterVersionRecord
    {
        public static SettingsVersions? Of(PlayerInfoDAO table) => table.Value is { } row ? new SettingsVersions(table, row) : null;

        public string OldAppVersion { get => row.OldAppVersion; set => row.OldAppVersion = value; }

        public int GameVersion { get => row.GameVersion; set => row.GameVersion = value; }

        public bool EnableReview { get => row.EnableReview; set => row.EnableReview = value; }

        public bool Save() => table.SaveAll();
    }
}
