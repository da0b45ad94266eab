using Delvo.Game.Framework.Util;

namespace Delvo.Game.Services;

/// <summary>One reward item of a login-bonus step: coins, a weapon level or a skin.</summary>
public sealed class RewardData
{
    /// <summary>The item kinds, named as the master data writes them.</summary>
    public enum RewardType
    {
        None = 0,
        Coin = 1,
        Weapon = 2,
        Skin = 3,
    }

    /// <summary><paramref name="type"/> is a kind's exact name (or its number); anything else makes <see cref="RewardType.None"/>.</summary>
    public RewardData(string type, int id, int count)
    {
        Type = EnumExt.TryParse<RewardType>(type, out var parsed) ? parsed : RewardType.None;
        Id = id;
        Count = count;
    }

    public RewardType Type { get; set; }

    /// <summary>The skin id for a skin; carried unchanged for the other kinds.</summary>
    public int Id { get; set; }

    /// <summary>Coins for coins, items otherwise.</summary>
    public int Count { get; set; }
}

/// <summary>A reward item travelling as one event.</summary>
public sealed class RewardEventData(RewardData data)
{
    public RewardData Data { get; set; } = data;
}
