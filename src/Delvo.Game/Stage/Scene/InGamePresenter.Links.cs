using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Museum;
using Delvo.Game.Stage.Offers;
using Delvo.Game.Stage.Plates;

namespace Delvo.Game.Stage;

// The stage root's link to the museum.
public sealed partial class InGamePresenter
{
    private void OfferMuseum(int depth)
    {
        // The museum says once that it has opened, and never over another popup: a depth at
        // which something else is open leaves the announcement for a later one.
        if (Model.IsPause.CurrentValue || ZKPopupManager.I is { PopupCount: > 0 }) return;
        if (Model.Museum.CheckShowUnlockAppeal(depth)) ShowMuseumUnlockPopup();
    }

    /// <summary>Offers the way into the museum; the way in saves the plates but not the progress.</summary>
    public void ShowMuseumUnlockPopup()
    {
        if (ZKPopupManager.I?.Create<MuseumUnlockPopup>(Popup.MuseumUnlockPopup) is not { } popup) return;
        var model = Model;
        var pause = model.ClaimPause();
        popup.YesEvent += () =>
        {
            FieldManager.I?.SavePlayerPlate();
            Host.Scenes.Load(GlobalSceneName.Museum);
        };
        popup.NoEvent += pause.Release;
        popup.HoldUntilGone(pause);
    }
}
