using Delvo.Game.Framework.Popups;
using Delvo.Game.Stage;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Rewards;

/// <summary>
/// The stage's side of the offline reward: after <see cref="Init"/> the start sequence asks
/// <see cref="OfflineRewardModel.CanRecive"/> and, when it holds, opens the popup through
/// <see cref="ShowOfflineRewardRecivePopup"/>, which keeps the stage paused until a receipt is paid.
/// </summary>
public sealed class OfflineRewardPresenter : Component
{
    private InGameModel? _model;

    /// <summary>The play model's offline reward.</summary>
    public OfflineRewardModel Model => _model?.OfflineReward ?? throw new InvalidOperationException("Init the offline reward first.");

    public void Init(InGameModel model) => _model = model;

    /// <summary>Completes when the popup has hidden; at once when it could not be opened.</summary>
    public Task ShowOfflineRewardRecivePopup()
    {
        var model = _model ?? throw new InvalidOperationException("Init the offline reward first.");
        var offline = Model;
        if (ZKPopupManager.I!.Create<OfflineRewardPopup>(Popup.OfflineRewardPopup) is not { } popup) return Task.CompletedTask;
        var pause = model.ClaimPause();
        popup.HoldUntilGone(pause);
        var coin = (int)offline.Coin;
        popup.AdRewardCoin = offline.Paid(true);
        popup.Init(coin, model.Money.Value + coin, offline.AdBonusRate);
        popup.ReciveEvent += () => Receive(true);
        popup.ReciveNoAdEvent += () => Receive(false);
        popup.Show(null);
        return popup.WaitUntilHide();

        void Receive(bool isAdBonus)
        {
            offline.ReciveReward(isAdBonus);
            pause.Release();
        }
    }
}
