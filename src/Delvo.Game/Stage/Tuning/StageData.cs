using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Stage;

/// <summary>The stage being played: its id (the key of the per-stage lookups), goal depth and field.</summary>
public sealed class StageData
{
    public int StageNumber { get; private set; }

    public float GoalPositionKm { get; private set; }

    public string FieldName { get; private set; } = "";

    public void Init(StageDTO stage)
    {
        StageNumber = stage.Id;
        GoalPositionKm = FieldService.I.GetClearDepth(stage.Id);
        FieldName = stage.FieldName;
    }
}
