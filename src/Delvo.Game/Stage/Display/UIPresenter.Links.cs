using Delvo.Game.Framework.Popups;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage.Display;

// The display's links to popups of other parts of the game.
public sealed partial class UIPresenter
{
    // The button itself follows the quest model; the display feeds it every depth.
    private void BindQuest() => _model.CurrentDepth.Subscribe(_model.Quest.OnChangeDepth).AddTo(this);

    private void OpenWashObjectList()
    {
        if (ZKPopupManager.I?.Create<BasePopup>(Popup.WashObjectListPopup) is not { } popup)
        {
            _model.SetPause(false);
            return;
        }
        popup.CloseEvent += () => _model.SetPause(false);
    }

    private void OpenWashObjectAppear(IStageWashObject washObject)
    {
        if (ZKPopupManager.I?.Create<BasePopup>(Popup.WashObjectAppearPopup) is not { } popup)
        {
            _model.SetPause(false);
            return;
        }
        popup.CloseEvent += () => _model.SetPause(false);
    }
}
