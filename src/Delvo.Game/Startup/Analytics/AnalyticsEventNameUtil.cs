using System.Globalization;

namespace Delvo.Game.Startup.Analytics;

/// <summary>The event names of the treasure box, the side scenes, the offline reward and the login bonus. Nothing here sends.</summary>
public static class AnalyticsEventNameUtil
{
    public const string TreasureBox = "InGame_TreasureBox";
    public const string WashGame = "WashGame";
    public const string MergeGame = "MergeGame";
    public const string Museum = "Museum";

    // Event names keep the number forms of the culture that start-up sets, whatever the machine's.
    private static readonly CultureInfo En = CultureInfo.GetCultureInfo("en-US");

    public static string InGameTreasureBoxUnlock(int id) => string.Create(En, $"{TreasureBox}:Unlock:{id}");

    public static string WashGameUnlock() => WashGame + ":Unlock";

    public static string WashGamePlay(int washObjectId) => string.Create(En, $"{WashGame}:Play:{washObjectId:D4}");

    public static string WashGameClear(int washObjectId) => string.Create(En, $"{WashGame}:Clear:{washObjectId:D4}");

    public static string WashGameItemListBtnClick(int totalStageNum) => string.Create(En, $"{WashGame}:ItemListBtnClick:{totalStageNum:D4}");

    public static string MergeGamePlay(int stageNum, int level) => string.Create(En, $"{MergeGame}{stageNum:D4}:Play:Level{level:D4}");

    public static string MergeGameClear(int stageNum, int level) => string.Create(En, $"{MergeGame}{stageNum:D4}:Clear:Level{level:D4}");

    public static string MergeGameClearRetry(int stageNum, int level, int count) =>
        string.Create(En, $"{MergeGame}{stageNum:D4}:Level{level:D4}_Retry:{count:D4}");

    public static string MergeGameClearTime(int stageNum, int level, long time) =>
        string.Create(En, $"{MergeGame}{stageNum:D4}:Level{level:D4}_Time:{time}");

    public static string MergeGamePresentReward(int stageNum, int level) => string.Create(En, $"Reward{stageNum:D4}:PresentBox_{level:D4}");

    // No colon before "Enter": the name has always been sent this way, and dashboards count it so.
    public static string MuseumEnter(int totalStageNum, int count) => string.Create(En, $"{Museum}:{totalStageNum:D4}Enter:{count:D4}");

    public static string MuseumExit(int totalStageNum, int count) => string.Create(En, $"{Museum}:{totalStageNum:D4}:Exit:{count:D4}");

    public static string MuseumStayTime(int totalStageNum, long minutes) => string.Create(En, $"{Museum}:{totalStageNum:D4}:StayTime:{minutes:D4}");

    public static string MuseumWashObjectUnlock(int totalStageNum, int washObjectId) =>
        string.Create(En, $"{Museum}:{totalStageNum:D4}:WashObjectUnlock:{washObjectId:D4}");

    public static string MuseumRichManRewardAdCount(int totalStageNum, int count) =>
        string.Create(En, $"{Museum}:{totalStageNum:D4}:RichCharaRewardAdCount:{count:D4}");

    /// <summary>The lap is not part of the name: the reward level alone tells them apart.</summary>
    public static string MuseumPlayTimeReward(int totalStageNum, int level) => string.Create(En, $"{Museum}:PlayTimeReward:{level:D4}");

    public static string OfflineRewardLevel(int totalStageNum, int level) => string.Create(En, $"OfflineReward:{totalStageNum}:Level:{level:D4}");

    public static string OfflineRewardCount(int totalStageNum, int count) => string.Create(En, $"OfflineReward:{totalStageNum}:Count:{count:D4}");

    public static string LoginBonusReciveCount(int cnt) => string.Create(En, $"LoginBonus:ReciveCount:{cnt:D4}");
}
