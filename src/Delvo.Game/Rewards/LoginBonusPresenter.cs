using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Rewards;

/// <summary>
/// The stage's side of the login bonus: the start sequence asks <see cref="Model"/>'s
/// <see cref="LoginBonusModel.CanRecive"/> with the depth and opens the calendar through
/// <see cref="ShowLoginBonusPopup"/>. A receipt pays its coins, ship levels and skins and is
/// recorded in one transaction, so that closing the game straight after loses nothing.
/// </summary>
/// <param name="playerController">Raises the ship for a weapon item.</param>
/// <param name="changeSkin">Dresses the crew in the player's skin at once.</param>
public sealed class LoginBonusPresenter(IRewardCrew playerController, Action changeSkin) : Component
{
    private readonly IRewardCrew _playerController = playerController;
    private readonly Action _changeSkin = changeSkin;
    private InGameModel? _model;

    /// <summary>The play model's login bonus.</summary>
    public LoginBonusModel Model => _model?.LoginBonus ?? throw new InvalidOperationException("Init the login bonus first.");

    public void Init(InGameModel model) => _model = model;

    /// <summary>Completes when the popup has hidden; at once when it could not be opened.</summary>
    public Task ShowLoginBonusPopup()
    {
        var model = _model ?? throw new InvalidOperationException("Init the login bonus first.");
        var bonus = Model;
        if (ZKPopupManager.I!.Create<LoginBonusPopup>(Popup.LoginBonusPopup) is not { } popup) return Task.CompletedTask;
        var pause = model.ClaimPause();
        popup.HoldUntilGone(pause);
        popup.Init(bonus.Dtos, bonus.StepId + 1, bonus.IsShowAllGet);
        popup.OnReciveAllReward += () => Receive(bonus.ReciveAllReward);
        var hide = popup.NoEvent;
        popup.NoEvent = () =>
        {
            hide?.Invoke();
            Receive(bonus.ReciveReward);
        };
        popup.Show(null);
        return popup.WaitUntilHide();

        void Receive(Func<RewardData[]> take)
        {
            using (var batch = SQLiteHelper.I.Batch())
            {
                ReceiveRewards(take());
                model.Save();
                batch.Commit();
            }
            pause.Release();
        }
    }

    public void ReceiveRewards(IEnumerable<RewardData> rewards)
    {
        var model = _model ?? throw new InvalidOperationException("Init the login bonus first.");
        foreach (var reward in rewards)
        {
            switch (reward.Type)
            {
                case RewardData.RewardType.Coin:
                    model.AddCoin(reward.Count);
                    break;
                case RewardData.RewardType.Weapon:
                    _playerController.UpgradeShip(null, resetPropeller: false);
                    break;
                case RewardData.RewardType.Skin:
                    SkinService.I.CreatePlayerSkin(reward.Id);
                    PlayerService.I.SetPlayerSkinId(reward.Id);
                    _changeSkin();
                    break;
            }
        }
    }
}
