using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using R3;

namespace Delvo.Game.Quests;

/// <summary>
/// The stage's quests as the depth grows: each quest unlocks when the depth reaches it exactly
/// (those passed over were unlocked when the stage started), and the quest button learns whether
/// to show, whether a quest waits and at which depth the next one opens. A stage without quests
/// never shows the button.
/// </summary>
public sealed class QuestModel
{
    private readonly int _btnShowDepth;
    private readonly ReactiveProperty<bool> _isBtnShow = new(false);
    private readonly ReactiveProperty<bool> _hasUnlockQuest = new(false);
    private readonly ReactiveProperty<int> _nextQusetUnlockDepth = new(0);
    private readonly int _clearDepth;
    private readonly bool _hasQuests;
    private QuestDTO? _nextQuest;
    private bool _isAllQuestUnlock;

    public QuestModel(int stageNumber, int totalStageNum)
    {
        StageNumber = stageNumber;
        TotalStageNumber = totalStageNum;
        _btnShowDepth = (int)ParameterService.I.GetParam("show_quest_button_depth");
        _clearDepth = FieldService.I.GetClearDepth(stageNumber);
        _hasQuests = QuestService.I.GetNextReleaseQuest(stageNumber, int.MinValue) is not null;
    }

    public int StageNumber { get; }

    public int TotalStageNumber { get; }

    public ReadOnlyReactiveProperty<bool> IsBtnShow => _isBtnShow;

    public ReadOnlyReactiveProperty<bool> HasUnlockQuest => _hasUnlockQuest;

    public ReadOnlyReactiveProperty<int> NextQusetUnlockDepth => _nextQusetUnlockDepth;

    public void OnChangeDepth(int depth)
    {
        var quests = QuestService.I;
        if (_nextQuest is null && !_isAllQuestUnlock) FindNext(depth);
        if (_nextQuest is { } next)
        {
            if (depth == next.Depth)
            {
                quests.Unlock(StageNumber, next.QuestType, next.Level, depth);
                FindNext(depth);
            }
            else if (next.Depth < depth)
            {
                FindNext(depth);
            }
        }
        _isBtnShow.Value = _hasQuests && depth >= _btnShowDepth;
        _hasUnlockQuest.Value = quests.IsAnyActiveLevel(StageNumber);
        _nextQusetUnlockDepth.Value = _nextQuest?.Depth ?? _clearDepth;
    }

    private void FindNext(int depth)
    {
        _nextQuest = QuestService.I.GetNextReleaseQuest(StageNumber, depth);
        _isAllQuestUnlock = _nextQuest is null;
    }
}
