/*
 * Keeps an obstacle's hit points as a reactive value that starts at its master row's figure.
 * SetDamage lowers it and Reset refills it; ObstacleVM listens and shows damage, a break or a
 * restored obstacle from the number alone. The public constructors both end in the private one,
 * which copies the row's numbers.
 */
using System.Globalization;
using Delvo.Game.Framework.Mvvm;
using Delvo.Game.Persistence.GameMaster;
using R3;

namespace Delvo.Game.MergeGame.Road;

/// <summary>One obstacle of the road: its hit points, the durability it takes from a unit per hit, and its coins.</summary>
public sealed class ObstacleModel : Model
{
    private readonly ReactiveProperty<int> _currentHp;

    public ObstacleModel(int id, ObstacleData data) : this(id, data?.Grid ?? default, ObstacleService.I.GetParam(data?.Level ?? 1))
    {
    }

    public ObstacleModel(int id, int x, int y, MergeObstacleDTO param) : this(id, new Cell(x, y), param)
    {
    }

    private ObstacleModel(int id, Cell grid, MergeObstacleDTO param)
    {
        ArgumentNullException.ThrowIfNull(param);
        Id = id;
        Param = param;
        Grid = grid;
        MaxHp = param.Hp;
        Wastage = param.Wastage;
        RewardCoin = param.RewardCoin;
        _currentHp = new(MaxHp);
    }

    public int Id { get; }

    public int MaxHp { get; }

    public ReadOnlyReactiveProperty<int> CurrentHp => _currentHp;

    public int Wastage { get; }

    public MergeObstacleDTO Param { get; }

    public Cell Grid { get; }

    public int RewardCoin { get; }

    /// <summary>
    /// The cast keeps the division from truncating: 30 of 40 gives 0.75, not 0. A maximum of 0
    /// gives 0 instead of a division by zero.
    /// </summary>
    public float CurrentHpRate => MaxHp == 0 ? 0 : _currentHp.Value / (float)MaxHp;

    public bool IsDead => _currentHp.Value <= 0;

    /// <summary>The template of its kind and level: a level-1 block is "Block_01".</summary>
    public string TemplateName => TemplateNameOf(Param);

    public static string TemplateNameOf(MergeObstacleDTO row) => row.Type + string.Format(CultureInfo.InvariantCulture, "_{0:00}", row.Level);

    /// <summary>
    /// Stops at 0: 5 hit points hit for 8 leave 0. Another hit then leaves the value equal, so
    /// subscribers are not told of a second break.
    /// </summary>
    public void SetDamage(int damage) => _currentHp.Value = Math.Max(_currentHp.Value - damage, 0);

    public void Reset() => _currentHp.Value = MaxHp;
}
