using Delvo.Game.Persistence;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Platform;

namespace Delvo.Game.DebugMenu;

/// <summary>Opens a merge-battle quest of the running stage by its level; a level the stage has no quest of opens nothing.</summary>
public sealed class MergeGame : Menu
{
    protected override void OnCreated() => Title = "マージゲーム";

    /// <summary>The stage's play model while a stage runs; null as it ends.</summary>
    public static void SetInGameModel(InGameModel? model) => GameHost.Current.Singleton<Held>().Model = model;

    public override void Show() =>
        CreateList().AddItem("クエストを解放する", level =>
        {
            if (GameHost.Current.Singleton<Held>().Model is not { } model) return;
            var stage = model.Stage.StageNumber;
            var type = nameof(QuestType.MergeGame);
            // A level with no quest row would leave a quest that can never be shown or played.
            if (!DBModel.I.Game.Quest.Values.Any(q => q.StageNumber == stage && q.QuestType == type && q.Level == level)) return;
            QuestService.I.Unlock(stage, type, level, 1);
        }, 1);

    private sealed class Held
    {
        public InGameModel? Model;
    }
}
