using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Startup.Analytics;

namespace Delvo.Game.MergeGame;

/// <summary>
/// The way into the merge battle: the quest about to be played, the rows of its merge stage
/// (read anew at each call), and the battle's analytics events, each with its once-per-install copy.
/// </summary>
public sealed class MergeGameService : Singleton<MergeGameService>
{
    /// <summary>The quest chosen last; nothing before the first choice.</summary>
    public QuestDTO? SelectMergeStage { get; private set; }

    public void Select(QuestDTO quest) => SelectMergeStage = quest;

    public MergeStageDTO? GetStage(int stageNumber) => DBModel.I.Game.MergeStage.Values.FirstOrDefault(r => r.StageNumber == stageNumber);

    public IReadOnlyList<MergeStageCharacterDTO> GetMergeStageCharacters(int stageNumber) =>
        DBModel.I.Game.MergeStageCharacter.Values.Where(r => r.StageNumber == stageNumber).ToList();

    public IReadOnlyList<int> GetMergeStageObstacleIds(int stageNumber) =>
        DBModel.I.Game.MergeStageObstacle.Values.Where(r => r.StageNumber == stageNumber).Select(r => r.ObstacleId).ToList();

    public void SendPlayLog() => Send(q => AnalyticsEventNameUtil.MergeGamePlay(q.StageNumber, q.Level));

    public void SendClearLog() => Send(q => AnalyticsEventNameUtil.MergeGameClear(q.StageNumber, q.Level));

    public void SendClearRetryLog(int count) => Send(q => AnalyticsEventNameUtil.MergeGameClearRetry(q.StageNumber, q.Level, count));

    public void SendClearTimeLog(long time) => Send(q => AnalyticsEventNameUtil.MergeGameClearTime(q.StageNumber, q.Level, time));

    public void SendRewardPresentBoxLog() => Send(q => AnalyticsEventNameUtil.MergeGamePresentReward(q.StageNumber, q.Level));

    // Design event and unique copy, as every other event of the game goes out.
    private void Send(Func<QuestDTO, string> name)
    {
        if (SelectMergeStage is { } quest) AnalyticsService.I.SendEvent(name(quest));
    }
}
