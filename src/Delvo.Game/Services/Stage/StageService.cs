using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.Services;

/// <summary>
/// The stages and the one that follows a clear: stages in number order, one lap per clear; once
/// the laps reach the number of stages, only the repeatable stages, in number order, for ever.
/// </summary>
public sealed class StageService : Singleton<StageService>
{
    private static IReadOnlyList<StageDTO> _stages => DBModel.I.Game.Stage.Values;

    public StageDTO? GetStage(int stageNum) => _stages.FirstOrDefault(s => s.Id == stageNum);

    /// <summary>
    /// The stage after clearing <paramref name="stageNum"/> in lap <paramref name="totalStageNum"/>.
    /// Without any stage row there is nothing to move to: the stage is played again.
    /// </summary>
    public int GetNextStageNumber(int stageNum, int totalStageNum)
    {
        var stages = _stages;
        var count = stages.Count;
        if (count == 0) return stageNum;
        if (totalStageNum >= count)
        {
            var repeatable = stages.Where(s => s.IsRepeatable != 0).ToList();
            if (repeatable.Count > 0) return (repeatable.FirstOrDefault(s => s.StageNumber > stageNum) ?? repeatable[0]).StageNumber;
        }
        return stageNum % count + 1;
    }
}
