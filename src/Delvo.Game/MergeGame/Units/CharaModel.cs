using Delvo.Game.Framework.Mvvm;
using R3;

namespace Delvo.Game.MergeGame.Units;

/// <summary>
/// One unit of the battle: its level's durability and power, its cell and its state. A level
/// without a master row makes a unit of no durability and no power, which dies at its first hit.
/// </summary>
public sealed class CharaModel : Model
{
    private readonly ReactiveProperty<int> _level;
    private readonly ReactiveProperty<int> _durability;
    private readonly ReactiveProperty<Cell> _grid;
    private readonly ReactiveProperty<CharaState> _state;

    public CharaModel(int id, float unit, float speed, CharaData data, bool isPlayBornEffect, CharaState state = CharaState.Merge)
    {
        ArgumentNullException.ThrowIfNull(data);
        var row = CharaService.I.GetParam(data.StartLevel);
        Id = id;
        Unit = unit;
        Speed = speed;
        IsPlayBornEffect = isPlayBornEffect;
        MaxDurability = row?.Durability ?? 0;
        Power = row?.Power ?? 0;
        KnokbackDist = CharaService.I.KnokbackDist;
        KnokbackTime = CharaService.I.KnokbackTime;
        _level = new(data.StartLevel);
        _durability = new(MaxDurability);
        _grid = new(data.Position);
        _state = new(state);
    }

    public int Id { get; }

    public float Unit { get; }

    public ReadOnlyReactiveProperty<int> Level => _level;

    public ReadOnlyReactiveProperty<int> Durability => _durability;

    public int MaxDurability { get; }

    public int Power { get; }

    public float Speed { get; }

    public bool IsPlayBornEffect { get; }

    public float KnokbackDist { get; }

    public float KnokbackTime { get; }

    public ReadOnlyReactiveProperty<Cell> Grid => _grid;

    public ReadOnlyReactiveProperty<CharaState> State => _state;

    public bool CanGrab => _state.Value == CharaState.Merge;

    public bool CanMove => _state.Value == CharaState.Drop && _durability.Value > 0;

    /// <summary>Sets the cell and tells it even when unchanged: that is how a unit goes back to its cell.</summary>
    public void ChangeGrid(Cell cell)
    {
        if (_grid.Value == cell) _grid.ForceNotify();
        else _grid.Value = cell;
    }

    public void ChangeState(CharaState state) => _state.Value = state;

    public void ReduceDurability(int val) => _durability.Value = Math.Max(_durability.Value - val, 0);

    /// <summary>Back on its cell at full durability, ready to be dragged.</summary>
    public void Reset()
    {
        _state.Value = CharaState.Merge;
        ChangeGrid(_grid.Value);
        _durability.Value = MaxDurability;
    }
}
