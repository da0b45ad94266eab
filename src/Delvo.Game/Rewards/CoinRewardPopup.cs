using System.Collections;
using System.Globalization;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Rewards;

/// <summary>
/// The plain coin reward: "{0} GET" on its one button, whose first press plays the coin flight;
/// a second after the coins land the opener hears of it through <see cref="ReciveEvent"/> and the
/// popup hides. The opener pays the coins before opening it and hands in the balance after.
/// </summary>
public sealed class CoinRewardPopup(PopupParts parts, UiButton reciveBtn, Label reciveTxt, Node reciveAdIcon, CoinGatherAnimView coinGatherAnim) : BasePopup(parts), MergeGame.Rewards.ICoinRewardPopup
{
    private readonly UiButton _reciveBtn = reciveBtn;
    private readonly Label _reciveTxt = reciveTxt;
    private readonly CoinGatherAnimView _coinGatherAnim = coinGatherAnim;
    private bool _received;

    /// <summary>The video mark on the button; shown as the template sets it.</summary>
    public Node ReciveAdIcon { get; } = reciveAdIcon;

    public Action? ReciveEvent { get; set; }

    public void Init(int rewardCoin, float ownCoin)
    {
        Init();
        _reciveTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} GET", rewardCoin);
        _reciveBtn.OnClick.Subscribe(_ =>
        {
            if (_received) return;
            _received = true;
            StartRoutine(Receive());
        }).AddTo(this);
        _coinGatherAnim.Init(rewardCoin, ownCoin);
    }

    private IEnumerator Receive()
    {
        yield return _coinGatherAnim.Play();
        yield return Wait.Seconds(1);
        ReciveEvent?.Invoke();
        Hide(null);
    }
}
