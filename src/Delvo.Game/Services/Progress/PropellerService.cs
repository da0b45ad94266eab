using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Player;

namespace Delvo.Game.Services;

/// <summary>
/// The crew's engine slots. The active slots hold the engine levels in crew order from the first
/// slot on; an inactive slot keeps the level it last had. Always reads the table's current rows,
/// so a reload of the player tables is seen at once.
/// </summary>
public sealed class PropellerService : Singleton<PropellerService>
{
    public static readonly int MaxCount = 5;

    private static PlayerProgressShipPropellerDAO Table => DBModel.I.Player.PlayerProgressShipPropeller;

    private static IReadOnlyList<PlayerProgressShipPropellerDTO> _playerPropeller => Table.Values;

    public void Init()
    {
        CreatePlayerProgressShipPropeller();
        Table.SaveAll();
    }

    /// <summary>Slot i takes levels[i] and becomes active; the other slots go idle. Levels past the last slot are dropped.</summary>
    public void Update(IReadOnlyList<int> levels)
    {
        CreatePlayerProgressShipPropeller();
        for (var i = 0; i < _playerPropeller.Count; i++)
        {
            var slot = _playerPropeller[i];
            if (i < levels.Count)
            {
                slot.Level = levels[i];
                slot.IsActive = true;
            }
            else
            {
                slot.IsActive = false;
            }
        }
        Table.SaveAll();
    }

    /// <summary>The levels of the active slots, in slot order; a new list per call.</summary>
    public IReadOnlyList<int> ActivePropellers => _playerPropeller.Where(p => p.IsActive).Select(p => p.Level).ToList();

    /// <summary>The highest level of any slot, idle ones included; 1 (the crew's first engine) before the slots exist.</summary>
    public int GetmaxLevel() => _playerPropeller.Count == 0 ? 1 : _playerPropeller.Max(p => p.Level);

    /// <summary>Appends idle level-1 slots in memory until there are <see cref="MaxCount"/>.</summary>
    public void CreatePlayerProgressShipPropeller()
    {
        while (Table.Count < MaxCount)
        {
            Table.Add(new PlayerProgressShipPropellerDTO { Id = Table.CreateIndex(), Level = 1, IsActive = false });
        }
    }
}
