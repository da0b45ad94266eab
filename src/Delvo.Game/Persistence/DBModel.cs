using Delvo.Game.Framework.Singletons;

namespace Delvo.Game.Persistence;

/// <summary>The root of the stored data: the player's tables and the game master.</summary>
public sealed class DBModel : Singleton<DBModel>
{
    public PlayerModel Player { get; } = new();

    public GameMasterModel Game { get; } = new();
}
