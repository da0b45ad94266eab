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
    /// The stage to play for a saved number: itself when it has a row, else the nearest end of the
    /// numbers (a save edited to stage 0 plays the first stage, one beyond the last the last),
    /// as saved levels beyond their tables are brought back. Without any stage row it is unchanged.
    /// </summary>
    public int GetPlayableStageNumber(int stageNum)
    {
        var stages = _stages;
        if (stages.Count == 0 || GetStage(stageNum) is not null) return stageNum;
        return Math.Clamp(stageNum, stages.Min(s => s.Id), stages.Max(s => s.Id));
    }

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
