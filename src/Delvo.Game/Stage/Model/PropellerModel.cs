using Delvo.Game.Services;
using R3;

namespace Delvo.Game.Stage;

/// <summary>
/// One engine of the crew, that is one digger, with the values of its master row. The crew order
/// puts higher levels first and, within a level, the lower <see cref="Order"/>; the leader is
/// order 0, always an engine of the highest level.
/// </summary>
public sealed class PropellerModel : IComparable<PropellerModel>
{
    public int ShipLevel { get; }
    public int Level { get; }
    public float Speed { get; }
    public float Income { get; }
    public float Stamina { get; }

    /// <summary>Its place in the crew, rewritten after every change of the crew.</summary>
    public ReactiveProperty<int> Order { get; }

    /// <summary>Set when a merge consumes the engine; its digger leaves on it.</summary>
    public ReactiveProperty<bool> IsRemoved { get; } = new(false);

    /// <summary>Takes the row at position <paramref name="level"/> of the ship level's engine list, not a search by the level column.</summary>
    public PropellerModel(int stageNumber, int shipLevel, int level, int order)
    {
        var rows = ShipService.I.GetPropellerDTOs(stageNumber, shipLevel);
        if (rows is null || level < 1 || level > rows.Count)
        {
            throw new InvalidOperationException($"Stage {stageNumber}, ship level {shipLevel} has no engine row for level {level}.");
        }
        var row = rows[level - 1];
        ShipLevel = shipLevel;
        Level = level;
        Speed = row.Speed;
        Income = row.Income;
        Stamina = row.Stamina;
        Order = new ReactiveProperty<int>(order);
    }

    public int CompareTo(PropellerModel? other)
    {
        if (ReferenceEquals(this, other)) return 0;
        if (other is null) return -1;
        if (Level != other.Level) return other.Level.CompareTo(Level);
        return Order.Value.CompareTo(other.Order.Value);
    }
}
