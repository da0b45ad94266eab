using Delvo.Game.Framework.Constants;
using Delvo.Game.MergeGame;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Startup;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Quests;

/// <summary>
/// A quest type's card: three of its levels (the last cleared and the two after it, or the last
/// three near the end; spare rows hide when the stage has fewer) and a play button that leaves
/// for the merge battle of the quest now due.
/// </summary>
public sealed class QuestCell(QuestType type, IReadOnlyList<QuestMissionCell> missionCells, UiButton questButton) : Component
{
    private readonly QuestType _type = type;
    private readonly IReadOnlyList<QuestMissionCell> _missionCells = missionCells;
    private readonly UiButton _questButton = questButton;

    public void Init(int stageNumber, Action closeAction)
    {
        var quests = QuestService.I;
        var t = _type.ToString();
        var clear = quests.GetLastClearLevel(stageNumber, t);
        var last = quests.GetLastQuestLevel(stageNumber, t);
        var from = clear + 2 < last ? clear : last - 2;
        var shown = quests.GetQuestsByLevel(stageNumber, t, from, _missionCells.Count);
        for (var i = 0; i < _missionCells.Count; i++)
        {
            var cell = _missionCells[i];
            cell.Node.SetActive(i < shown.Count);
            if (i < shown.Count) cell.Init(shown[i].Depth, StatusOf(quests.GetPlayerDTO(stageNumber, t, shown[i].Level)));
        }
        _questButton.OnClick.Subscribe(_ => Play(stageNumber, t, closeAction)).AddTo(this);
    }

    private static MissionStatusType StatusOf(Persistence.Player.PlayerQuestDTO? row) =>
        row is null ? MissionStatusType.Lock : row.IsClear ? MissionStatusType.Clear : MissionStatusType.Active;

    private void Play(int stageNumber, string type, Action closeAction)
    {
        if (QuestService.I.GetNowQuest(stageNumber, type) is not QuestDTO quest) return;
        // The stage is left behind: its plates must be where the player comes back to.
        Host.Scenes.FindFirst<IStagePlates>()?.SavePlayerPlate();
        closeAction();
        MergeGameService.I.Select(quest);
        MergeGameService.I.SendPlayLog();
        Host.Scenes.LoadAsync(GlobalSceneName.MergeGame);
    }
}
