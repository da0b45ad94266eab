using Delvo.Game.Persistence.GameMaster;
using Records = Delvo.Game.Stage.Parameters;

namespace Delvo.Game.Stage;

/// <summary>The stage records a play model is built on, refilled from the master data when it is made.</summary>
public sealed class InGameData
{
    public StageData Stage { get; }

    public ParametersData Parameters { get; }

    /// <summary>The stage id: the key of every master lookup of the stage.</summary>
    public int StageNumber => Stage.StageNumber;

    public InGameData(StageDTO stageDTO)
    {
        Stage = Records.I.StageData;
        Stage.Init(stageDTO);
        Parameters = Records.I.Data;
        Parameters.Init();
    }
}
