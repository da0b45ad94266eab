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

    private void OpenWashObjectList()
    {
        if (ZKPopupManager.I?.Create<WashObjectListPopup>(Popup.WashObjectListPopup) is not { } popup)
        {
            _model.SetPause(false);
            return;
        }
        popup.Init(_model.StageNumber, _model.TotalStageNumber, GlobalSceneName.InGame);
        popup.CloseEvent += () => _model.SetPause(false);
    }

    private void OpenWashObjectAppear(IStageWashObject washObject)
    {
        if (ZKPopupManager.I?.Create<WashObjectAppearPopup>(Popup.WashObjectAppearPopup) is not { } popup)
        {
            _model.SetPause(false);
            return;
        }
        popup.Init(washObject.Dto, _model.UI.IsShowWashObjectAppearPopupCloseBtn);
        popup.CloseEvent += () => _model.SetPause(false);
    }
}
