using Delvo.Game.Framework.Popups;

namespace Delvo.Game.Stage.Display;

// The display's links to popups of other parts of the game.
public sealed partial class UIPresenter
{
    private void BindQuest() { }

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
