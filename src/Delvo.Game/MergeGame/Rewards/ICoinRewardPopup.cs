namespace Delvo.Game.MergeGame.Rewards;

/// <summary>
/// What the battle needs of the coin reward popup: the coins won with the balance after them,
/// and the event its receive button fires, which the battle extends with leaving the scene.
/// </summary>
public interface ICoinRewardPopup
{
    void Init(int addCoin, float ownCoin);

    Action? ReciveEvent { get; set; }
}
