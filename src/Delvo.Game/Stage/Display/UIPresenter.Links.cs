using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Wash.Popups;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage.Display;

// The display's links to the quests and the wash game's popups.
public sealed partial class UIPresenter
{
    // The button itself follows the quest model; the display feeds it every depth.
    private void BindQuest() => _model.CurrentDepth.Subscribe(_model.Quest.OnChangeDepth).AddTo(this);

    // Each holds the stage still until it closes; one that cannot open holds nothing.
    private void OpenWashObjectList(PauseClaim pause)
    {
        if (ZKPopupManager.I?.Create<WashObjectListPopup>(Popup.WashObjectListPopup) is not { } popup)
        {
            pause.Release();
            return;
        }
        popup.Init(_model.StageNumber, _model.TotalStageNumber, GlobalSceneName.InGame);
        popup.CloseEvent += pause.Release;
        popup.HoldUntilGone(pause);
    }

    private void OpenWashObjectAppear(IStageWashObject washObject, PauseClaim pause)
    {
        if (ZKPopupManager.I?.Create<WashObjectAppearPopup>(Popup.WashObjectAppearPopup) is not { } popup)
        {
            pause.Release();
            return;
        }
        popup.Init(washObject.Dto, _model.UI.IsShowWashObjectAppearPopupCloseBtn);
        popup.CloseEvent += pause.Release;
        popup.HoldUntilGone(pause);
    }
}
