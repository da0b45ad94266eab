using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Persistence.Sqlite;

namespace Delvo.Game.Services;

/// <summary>
/// Quests open as the crew reaches their depth and stay opened and cleared for good, across laps
/// of the same stage. A quest is (stage, type text, level); type texts compare exactly. Rows are
/// read anew at each call, so a new download or a reset of the player tables shows at once.
/// </summary>
public sealed class QuestService : Singleton<QuestService>
{
    private static PlayerQuestDAO PlayerTable => DBModel.I.Player.PlayerQuest;

    private static IReadOnlyList<QuestDTO> _questDtos => DBModel.I.Game.Quest.Values;

    private static IReadOnlyList<PlayerQuestDTO> _playerDtos => PlayerTable.Values;

    /// <summary>Opens the quest unless it is open already; an open quest keeps its first depth.</summary>
    public void Unlock(int stageNum, string questType, int level, int depth)
    {
        if (GetPlayerDTO(stageNum, questType, level) is not null) return;
        var row = new PlayerQuestDTO { Id = PlayerTable.CreateIndex(), StageNumber = stageNum, QuestType = questType, Level = level, Depth = depth, IsClear = false };
        PlayerTable.Add(row);
        PlayerTable.Save(row);
    }

    /// <summary>Opens every quest of the stage whose depth is at most <paramref name="depth"/>.</summary>
    public void UnlockByDepth(int stageNum, int depth)
    {
        // The quests passed since the last run open together or not at all.
        using var batch = SQLiteHelper.I.Batch();
        foreach (var q in _questDtos.Where(q => q.StageNumber == stageNum && q.Depth <= depth).ToList())
        {
            Unlock(q.StageNumber, q.QuestType, q.Level, q.Depth);
        }
        batch.Commit();
    }

    public void Clear(int stageNum, string type, int level)
    {
        var row = GetPlayerDTO(stageNum, type, level);
        if (row is null) return;
        row.IsClear = true;
        PlayerTable.Save(row);
    }

    public bool IsClear(int stageNum, string type, int level) => GetPlayerDTO(stageNum, type, level)?.IsClear == true;

    public PlayerQuestDTO? GetPlayerDTO(int stageNum, string type, int level) =>
        _playerDtos.FirstOrDefault(p => p.StageNumber == stageNum && p.QuestType == type && p.Level == level);

    public QuestDTO? GetQuest(int stageNum, string type, int level) =>
        _questDtos.FirstOrDefault(q => q.StageNumber == stageNum && q.QuestType == type && q.Level == level);

    /// <summary>The oldest open quest; when all opened ones are cleared, the last cleared one to play again.</summary>
    public QuestDTO? GetNowQuest(int stageNum, string type)
    {
        var rows = _playerDtos.Where(p => p.StageNumber == stageNum && p.QuestType == type).ToList();
        if (rows.Count == 0) return null;
        var chosen = rows.FirstOrDefault(p => !p.IsClear) ?? rows.Last(p => p.IsClear);
        return GetQuest(stageNum, type, chosen.Level);
    }

    public bool IsAnyActiveLevel(int stageNum) => _playerDtos.Any(p => p.StageNumber == stageNum && !p.IsClear);

    /// <summary>The level of the last cleared quest in the order they were opened; 0 when none.</summary>
    public int GetLastClearLevel(int stageNum, string type) =>
        _playerDtos.LastOrDefault(p => p.StageNumber == stageNum && p.QuestType == type && p.IsClear)?.Level ?? 0;

    /// <summary>The next quest to open below <paramref name="depth"/>: the smallest depth, the first in master order on a tie.</summary>
    public QuestDTO? GetNextReleaseQuest(int stageNum, int depth) =>
        _questDtos.Where(q => q.StageNumber == stageNum && q.Depth > depth).MinBy(q => q.Depth);

    public List<QuestDTO> GetQuestsByStageNum(int stageNum, string type) =>
        _questDtos.Where(q => q.StageNumber == stageNum && q.QuestType == type).ToList();

    public List<QuestDTO> GetQuestsByLevel(int stageNum, string type, int level, int count) =>
        _questDtos.Where(q => q.StageNumber == stageNum && q.QuestType == type && q.Level >= level).Take(count).ToList();

    /// <summary>The highest level of the stage's quests of the type; 0 when it has none.</summary>
    public int GetLastQuestLevel(int stageNum, string type) =>
        _questDtos.Where(q => q.StageNumber == stageNum && q.QuestType == type).Select(q => q.Level).DefaultIfEmpty(0).Max();
}
