using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Tests.Services;

namespace Delvo.Game.Tests.Stage;

/// <summary>
/// A stage of three ship, speed and income levels over a real database: engines of level n have
/// speed n, income 10n and stamina n; the goal lies at depth 25. <see cref="Enter"/> builds the
/// play model and restores it as the stage scene does; <see cref="Restart"/> starts the game again
/// on the same files and lays the same master rows in.
/// </summary>
public sealed class PlayGame : IDisposable
{
    private readonly ServiceGame _game = new();
    private readonly Dictionary<string, float> _parameters;
    private InGameModel? _model;

    public PlayGame(Dictionary<string, float>? parameters = null)
    {
        _parameters = new Dictionary<string, float>
        {
            ["tap_boost_duration"] = 1,
            ["jet_boost_duration"] = 10,
            ["jet_boost_duration_reward_multiplier"] = 2,
            ["jet_boost_cooldown"] = 60,
            ["default_characters_stamina"] = 10,
            ["min_attack_stamina"] = 3,
            ["change_scene_continue_reward_time"] = 1,
        };
        foreach (var (key, value) in parameters ?? []) _parameters[key] = value;
        LayMaster();
    }

    public ServiceGame Services => _game;

    public InGameModel Model => _model ?? throw new InvalidOperationException("Enter the stage first.");

    /// <summary>The stage scene starts: a new play model, restored from the tables.</summary>
    public InGameModel Enter()
    {
        _model?.Dispose();
        _model = new InGameModel();
        ProgressService.I.Init();
        _model.LoadFromDB();
        return _model;
    }

    public void Restart()
    {
        _model?.Dispose();
        _model = null;
        _game.Restart();
        LayMaster();
    }

    /// <summary>Game time passes in frames of a quarter second.</summary>
    public void Seconds(double seconds) => _game.Seconds(seconds);

    private void LayMaster()
    {
        var master = _game.Master;
        master.Stage.Cache = [new StageDTO { Id = 1, StageNumber = 1, FieldName = "Meadow" }];
        master.StageTreasureBox.Cache = [new StageTreasureBoxDTO { Id = 1, StageNumber = 1, Depth = 25, IsGoal = 1, TreasureRewardType = "Coin" }];
        master.Ship.Cache = [.. Levels(l => new ShipDTO { Id = l, StageNumber = -1, Level = l, Speed = 10 * l, RewardMultiplierPower = 1.5f, Price = 100 * l })];
        master.ShipSkin.Cache = [.. Levels(l => new ShipSkinDTO { Id = l, StageNumber = -1, ShipSkinNumber = l, Name = $"Pick{l}", Income = 5 * l, RewardMultiplierIncome = 2 })];
        master.Speed.Cache = [.. Levels(l => new SpeedDTO { Id = l, StageNumber = -1, Level = l, BaseSpeed = l, BaseSpeedTap = 2 * l, Price = 10 * l })];
        master.Income.Cache = [.. Levels(l => new IncomeDTO { Id = l, StageNumber = -1, Level = l, BaseIncome = l, BaseIncomeTap = 2 * l, Price = 10 * l })];
        master.Propeller.Cache =
        [
            .. from ship in Enumerable.Range(1, 3)
               from level in Enumerable.Range(1, 5)
               select new PropellerDTO { Id = ship * 10 + level, StageNumber = -1, ShipLevel = ship, Level = level, Speed = level, Income = 10 * level, Stamina = level },
        ];
        master.PropellerAdd.Cache = [.. Enumerable.Range(1, 5).Select(c => new PropellerAddDTO { Id = c, StageNumber = -1, Count = c, Price = 10 << c })];
        master.PropellerMerge.Cache = [.. Enumerable.Range(1, 5).Select(c => new PropellerMergeDTO { Id = c, StageNumber = -1, Count = c, Price = 20 << c })];
        master.StageJetBoost.Cache = [new StageJetBoostDTO { Id = 1, StageNumber = -1, RequiredPower = 0, RequiredPlayTime = 0 }];
        master.Parameter.Cache = [.. _parameters.Select((p, i) => new ParameterDTO { Id = i + 1, Keyword = p.Key, Number = p.Value })];
        PlayerService.I.Init();
        ShipService.I.RefreshCache();
        InGameRewardService.I.RefreshCache();
        StageJetBoostService.I.RefreshCache();
        ProgressService.I.Init();

        static IEnumerable<T> Levels<T>(Func<int, T> row) => Enumerable.Range(1, 3).Select(row);
    }

    public void Dispose()
    {
        _model?.Dispose();
        _game.Dispose();
    }
}
