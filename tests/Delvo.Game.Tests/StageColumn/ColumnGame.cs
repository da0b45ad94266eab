using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Plates;
using Delvo.Game.Tests.Services;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Tests.StageColumn;

/// <summary>
/// A stage column over a real database with the stage's content: one plate kind, a stock of 10
/// plates, a treasure box at depth 20 and a vase that the crew's power releases on the second
/// plate. <see cref="Enter"/> opens the stage at a depth as the stage does; a broken plate moves
/// the column on as the stage controller does; <see cref="Restart"/> starts the game again on the same files.
/// </summary>
public sealed class ColumnGame : IDisposable
{
    public const int VaseId = 7;
    public const int BoxDepth = 20;

    private readonly ServiceGame _game = new();
    private readonly List<Exception> _errors = [];

    public ColumnGame() => Lay();

    public FieldManager Field { get; private set; } = null!;

    public GameMasterModel Master => _game.Master;

    public Platform.GameHost Host => _game.Host;

    public ColumnModel Model { get; private set; } = null!;

    public FieldManager Enter(int depth)
    {
        Model = new ColumnModel(depth);
        _game.Host.Scenes.Register("InGame", _ => Field = new Node("Field").Add(new FieldManager()));
        _game.Host.Invoke(() =>
        {
            _game.Host.Scenes.LoadNow("InGame");
            Model.Column = Field;
            Model.CurrentDepth.Skip(1).Subscribe(d =>
            {
                Field.ReleasePlate();
                Field.CreateField(d + Parameters.I.Data.PlateStockCount);
            });
            Field.Init(Model);
        });
        Check();
        return Field;
    }

    /// <summary>The plate being dug breaks, as under the leader's last swing.</summary>
    public void Break(int plates = 1)
    {
        for (var i = 0; i < plates; i++) _game.Host.Invoke(Model.AddDepth);
        Check();
    }

    public void Restart()
    {
        _game.Restart();
        Lay();
    }

    public IEnumerable<WashObject> Buried => _game.Host.Scenes.FindAll<WashObject>();

    private void Lay()
    {
        var host = _game.Host;
        ModelContent.Register(host);
        StageContent.Register(host);
        host.Resources.RegisterTemplate("Prefabs/WashObjectPreview/Vase", parent => new Node("Vase", parent));
        host.ErrorReported += (ex, _) => _errors.Add(ex);
        var m = _game.Master;
        m.Stage.Cache = [new StageDTO { Id = 1, StageNumber = 1, FieldName = "Field_Meadow" }];
        m.Plate.Cache = [new PlateDTO { Id = 1, StageNumber = 1, Level = 1, Color1 = "#806040", Color2 = "#604020", BreakCount = 3, Power = 100, NextLevelPlateCount = 1000 }];
        m.StageTreasureBox.Cache = [new StageTreasureBoxDTO { Id = 1, StageNumber = 1, Depth = BoxDepth, Name = "TreasureBox_Gold", IsGoal = 1 }];
        m.WashObject.Cache = [new WashObjectDTO { Id = VaseId, WashObjectId = VaseId, PrefabName = "Vase" }];
        m.StageWashObject.Cache = [new StageWashObjectDTO { Id = 1, StageNumber = 1, WashObjectId = VaseId, Power = 0, NextPlateCount = 2, Depth = -1, IsAppearIngame = 1 }];
        m.Parameter.Cache =
        [
            new ParameterDTO { Id = 1, Keyword = "plate_height", Number = 1 },
            new ParameterDTO { Id = 2, Keyword = "plate_stock_count", Number = 10 },
        ];
        PlayerService.I.Init();
        Parameters.I.Data.Init();
    }

    private void Check()
    {
        if (_errors.Count > 0) throw new AggregateException(_errors);
    }

    public void Dispose() => _game.Dispose();
}

/// <summary>The play model as far as the column sees it: a depth, the plates in order and the dig index.</summary>
public sealed class ColumnModel(int depth) : IColumnModel
{
    private readonly ReactiveProperty<int> _depth = new(depth);

    public FieldManager? Column { get; set; }

    public List<Plate> Plates { get; } = [];

    public Plate Dug => Plates[BreakPlateCount];

    public int StageNumber => 1;
    public int TotalStageNumber => 1;
    public string FieldName => "Field_Meadow";
    public ReadOnlyReactiveProperty<int> CurrentDepth => _depth;
    public int BreakPlateCount { get; set; }
    public int LastBonusPlateLevel { get; set; }
    public bool IsPowerUp => false;
    public bool DamagePlateImmediately => false;
    public bool ChangeInPlateColor => false;
    public int CenterBoostSpeedBreakPlateCount => 10;
    public int CenterBoostSpeedCount { get; set; }
    public int StageRowNumber => 1;
    public string FirstPlateColor => "#FFFFFF";
    public Vector3 CoinWorldPoint => Vector3.Zero;

    public float CalculateBaseSpeedTapSpeed() => 1;

    public void AddPlate(Plate plate) => Plates.Add(plate);

    public void SetInPlate()
    {
        var pool = Column!.PlatePool!;
        var d = _depth.Value;
        if (BreakPlateCount < Plates.Count) Plates[BreakPlateCount].SetInPlate(pool.GetInPlate(d)!);
        if (BreakPlateCount + 1 < Plates.Count) Plates[BreakPlateCount + 1].SetInPlate(pool.GetInPlate(d + 1)!);
    }

    public void AddDepth()
    {
        BreakPlateCount += 1;
        _depth.Value += 1;
        SetInPlate();
    }

    public void AddCoin(float coins) { }

    public void AddWashObject(WashObject washObject) { }

    public void AddTreasureBox(TreasureBox treasureBox) { }
}
