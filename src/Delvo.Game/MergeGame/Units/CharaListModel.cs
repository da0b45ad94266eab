using Delvo.Game.Framework.Mvvm;
using Delvo.Game.Framework.Util;
using R3;

namespace Delvo.Game.MergeGame.Units;

/// <summary>
/// The units on the grid of columns × rows: buying onto a random free cell, and the drop that
/// moves, merges or sends a released unit back. A unit made while the list is dropping joins the
/// drop, so that a present opened mid-walk walks too and the attempt still ends. The list never
/// holds more units than cells: a unit with no free cell to stand on is not made.
/// </summary>
public sealed class CharaListModel : Model
{
    private readonly List<CharaModel> _charas = [];
    private readonly List<Cell> _mergeable = [];
    private readonly Subject<CharaModel> _added = new();
    private readonly Subject<CharaModel> _removed = new();
    private readonly ReactiveProperty<bool> _full = new(false);
    private readonly int _column, _row;
    private readonly float _unit;
    private readonly int _maxLevel;
    private int _latestId;
    private CharaState _state = CharaState.Merge;
    private Cell? _reserved;

    public CharaListModel(int column, int row, float unit, float speed, IReadOnlyList<CharaData> charas)
    {
        ArgumentNullException.ThrowIfNull(charas);
        _column = column;
        _row = row;
        _unit = unit;
        Speed = speed;
        _maxLevel = CharaService.I.GetMaxLevel();
        foreach (var data in charas) _charas.Add(new CharaModel(++_latestId, unit, speed, data, false));
        _full.Value = IsFull;
    }

    public IReadOnlyList<CharaModel> Charas => _charas;

    public Observable<CharaModel> OnAdd => _added;

    public Observable<CharaModel> OnRemove => _removed;

    public float Speed { get; }

    public int MaxLevel => _maxLevel;

    /// <summary>Every cell holds a unit, or is kept for the present box.</summary>
    public bool IsFull => _charas.Count + (_reserved is null ? 0 : 1) >= _column * _row;

    /// <summary><see cref="IsFull"/> as it changes: with every unit made or removed, and with a cell kept or let go.</summary>
    public ReadOnlyReactiveProperty<bool> Full => _full;

    /// <summary>The cell kept free for an unopened present box; nothing when none is kept.</summary>
    public Cell? Reserved => _reserved;

    /// <summary>Keeps a free cell out of buying and dropping until <see cref="Release"/>.</summary>
    public void Reserve(Cell cell)
    {
        _reserved = cell;
        _full.Value = IsFull;
    }

    public void Release()
    {
        _reserved = null;
        _full.Value = IsFull;
    }

    public int RemainCount => _charas.Count(c => c.Durability.CurrentValue > 0);

    /// <summary>A unit of <paramref name="level"/> on a random free cell; false, and nothing made, when none is free.</summary>
    public bool Add(int level) => !IsFull && Add(level, GetEmptyGrid());

    /// <summary>A unit of <paramref name="level"/> on <paramref name="cell"/>; false, and nothing made, when a unit stands there.</summary>
    public bool Add(int level, Cell cell)
    {
        if (_charas.Any(c => c.Grid.CurrentValue == cell)) return false;
        Insert(new CharaModel(++_latestId, _unit, Speed, new CharaData(level, cell), false, _state));
        return true;
    }

    /// <summary>A random cell that no unit holds; (0, 0) when every cell is taken.</summary>
    public Cell GetEmptyGrid()
    {
        var free = new List<Cell>();
        for (var x = 0; x < _column; x++)
        {
            for (var y = 0; y < _row; y++)
            {
                var cell = new Cell(x, y);
                if (cell != _reserved && !_charas.Any(c => c.Grid.CurrentValue == cell)) free.Add(cell);
            }
        }
        return free.RandomAt();
    }

    /// <summary>
    /// The cells of the other units of the held unit's level, the top level included. Asked on
    /// every frame of a drag, it fills one list again: read it before asking once more.
    /// </summary>
    public IReadOnlyList<Cell> GetMergeableGrids(CharaModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _mergeable.Clear();
        foreach (var c in _charas)
        {
            if (c.Id != model.Id && c.Level.CurrentValue == model.Level.CurrentValue) _mergeable.Add(c.Grid.CurrentValue);
        }
        return _mergeable;
    }

    public CharaMoveResultType AttmptMoveObject(GrabEndEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var moved = e.Model;
        // Rounded in single precision, halves to even, as the cell size divides the point.
        var x = Math.Clamp((int)MathF.Round(e.EndPoint.X / _unit, MidpointRounding.ToEven), 0, _column - 1);
        var y = Math.Clamp((int)MathF.Round(e.EndPoint.Y / _unit, MidpointRounding.ToEven), 0, _row - 1);
        var cell = new Cell(x, y);
        var other = _charas.FirstOrDefault(c => c.Id != moved.Id && c.Grid.CurrentValue == cell);
        if (other is null && cell != _reserved)
        {
            moved.ChangeGrid(cell);
            return CharaMoveResultType.MoveToEmptyGrid;
        }
        var level = moved.Level.CurrentValue;
        if (other is not null && other.Level.CurrentValue == level && level < _maxLevel)
        {
            Remove(moved);
            Remove(other);
            Insert(new CharaModel(++_latestId, _unit, Speed, new CharaData(level + 1, cell), true, _state));
            return CharaMoveResultType.Merge;
        }
        moved.ChangeGrid(moved.Grid.CurrentValue);
        return CharaMoveResultType.MoveCancel;
    }

    public void ChangeState(CharaState state)
    {
        _state = state;
        foreach (var c in _charas.ToList()) c.ChangeState(state);
    }

    public void Reset()
    {
        _state = CharaState.Merge;
        foreach (var c in _charas.ToList()) c.Reset();
    }

    private void Insert(CharaModel model)
    {
        _charas.Add(model);
        _full.Value = IsFull;
        _added.OnNext(model);
    }

    private void Remove(CharaModel model)
    {
        _charas.Remove(model);
        _full.Value = IsFull;
        _removed.OnNext(model);
    }
}
