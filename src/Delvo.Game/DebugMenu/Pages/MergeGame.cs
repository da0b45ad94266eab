using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Platform;

namespace Delvo.Game.DebugMenu;

/// <summary>Opens a merge-battle quest of the running stage by its level.</summary>
public sealed class MergeGame : Menu
{
    protected override void OnCreated() => Title = "マージゲーム";

    /// <summary>The stage's play model while a stage runs; null as it ends.</summary>
    public static void SetInGameModel(InGameModel? model) => GameHost.Current.Singleton<Held>().Model = model;

    public override void Show() =>
        CreateList().AddItem("クエストを解放する", level =>
        {
            if (GameHost.Current.Singleton<Held>().Model is not { } model) return;
            // Levels start at 1; a quest of no level could never be shown or played.
            if (level < 1) return;
            QuestService.I.Unlock(model.Stage.StageNumber, nameof(QuestType.MergeGame), level, 1);
        }, 1);

    private sealed class Held
    {
        public InGameModel? Model;
    }
}
