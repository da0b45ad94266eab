using System.Numerics;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Stage.Display;
using Delvo.Game.Stage.Plates;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage;

/// <summary>
/// The play model as the plate column sees it. The column hands over its plates and finds; the
/// model digs them through <see cref="IPlate"/> and announces them through its reactive properties.
/// </summary>
internal sealed class ColumnModelLink(InGameModel model, FieldManager field) : IColumnModel
{
    public int StageNumber => model.StageNumber;

    public int TotalStageNumber => model.TotalStageNumber;

    public string FieldName => model.Data.Stage.FieldName;

    public ReadOnlyReactiveProperty<int> CurrentDepth => model.CurrentDepth;

    public int BreakPlateCount { get => model.BreakPlateCount; set => model.BreakPlateCount = value; }

    public int LastBonusPlateLevel { get => model.LastBonusPlateLevel; set => model.LastBonusPlateLevel = value; }

    public bool IsPowerUp => model.BoostSpeedReward.IsOngoing || model.JetBoost.IsOngoing;

    public bool DamagePlateImmediately => model.Data.Parameters.DamagePlateImmediately;

    public bool ChangeInPlateColor => model.Data.Parameters.ChangeInPlateColor;

    public int CenterBoostSpeedBreakPlateCount => model.Data.Parameters.CenterBoostSpeedBreakPlateCount;

    public int CenterBoostSpeedCount { get => model.CenterBoostSpeedCount; set => model.CenterBoostSpeedCount = value; }

    public int StageRowNumber => model.Stage.StageNumber;

    public string FirstPlateColor => model.Stage.FirstPlateColor;

    // Gems fly to the display's coin; a column without a display (a test rig) lets them fly home.
    public Vector3 CoinWorldPoint => UIPresenter.Instance is { } hud ? hud.GetCoinPos() : Vector3.Zero;

    public float CalculateBaseSpeedTapSpeed() => model.CalculateBaseSpeedTapSpeed();

    public void AddPlate(Plate plate) => model.AddPlate(new PlateLink(plate, field));

    public void SetInPlate() => model.SetInPlate();

    public void AddDepth() => model.AddDepth();

    public void AddCoin(float coins) => model.AddCoin(coins);

    public void AddWashObject(WashObject washObject) => model.AddWashObject(new FoundWashObject(washObject));

    public void AddTreasureBox(TreasureBox treasureBox) => model.AddTreasureBox(new FoundTreasureBox(treasureBox));
}

/// <summary>A plate of the column as the play model digs it; its dig hole comes from the column's pool.</summary>
internal sealed class PlateLink(Plate plate, FieldManager field) : IPlate
{
    public void Attacked(bool isLeader, float power) => plate.Attacked(isLeader, power);

    public void SetInPlate(int depth)
    {
        if (field.PlatePool?.GetInPlate(depth) is { } hole) plate.SetInPlate(hole);
    }
}

internal sealed class FoundWashObject(WashObject found) : IStageWashObject
{
    public WashObjectDTO Dto => found.Dto ?? throw new InvalidOperationException("A wash object without its row was found.");

    public Node Node => found.Node;
}

internal sealed class FoundTreasureBox(TreasureBox found) : IStageTreasureBox
{
    public StageTreasureBoxDTO Dto => found.Dto ?? throw new InvalidOperationException("A treasure box without its row was found.");

    public Node Node => found.Node;
}
