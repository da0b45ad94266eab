using System.Collections;
using System.Globalization;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Rewards;

/// <summary>
/// The offline reward's two receipts: the coins multiplied after a rewarded video, or the plain
/// coins. Whichever starts its coin flight first is the only one paid; 0.8 s after the coins land
/// its event runs and the popup hides. There is no close button: the stage resumes by a receipt.
/// </summary>
public sealed class OfflineRewardPopup(PopupParts parts, UiButton reciveBtn, Label reciveTxt, Node reciveAdIcon, UiButton reciveNoAdBtn, Label reciveNoAdTxt, CoinGatherAnimView coinGatherAnim)
    : BasePopup(parts)
{
    private readonly UiButton _reciveBtn = reciveBtn;
    private readonly Label _reciveTxt = reciveTxt;
    private readonly Node _reciveAdIcon = reciveAdIcon;
    private readonly UiButton _reciveNoAdBtn = reciveNoAdBtn;
    private readonly Label _reciveNoAdTxt = reciveNoAdTxt;
    private readonly CoinGatherAnimView _coinGatherAnim = coinGatherAnim;
    private int _addCoin;
    private float _ownCoin;
    private bool _started;

    public Action? ReciveEvent { get; set; }

    public Action? ReciveNoAdEvent { get; set; }

    /// <summary>What the receipt with the video pays, so that its flight counts the bonus too; the shown amount rounded down unless set.</summary>
    public int? AdRewardCoin { get; set; }

    public void Init(int addCoin, float ownCoin, float adBonusRate)
    {
        Init();
        _addCoin = addCoin;
        _ownCoin = ownCoin;
        _reciveTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} GET", addCoin * adBonusRate);
        _reciveAdIcon.SetActive(adBonusRate > 1);
        _reciveNoAdTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} Get", addCoin);
        _coinGatherAnim.Init(addCoin, ownCoin);
        AdRewardCoin ??= (int)MathF.Floor(addCoin * adBonusRate);
        _reciveBtn.OnClick.Subscribe(_ => ReceiveWithVideo()).AddTo(this);
        _reciveNoAdBtn.OnClick.Subscribe(_ => StartRoutine(PlayCoinGatherAnim(ReciveNoAdEvent))).AddTo(this);
    }

    private void ReceiveWithVideo()
    {
        if (_started) return;
        _reciveBtn.Interactable = false;
        RewardedVideo.Request(this, () =>
        {
            var bonus = AdRewardCoin ?? _addCoin;
            _coinGatherAnim.Init(bonus, _ownCoin - _addCoin + bonus);
            StartRoutine(PlayCoinGatherAnim(ReciveEvent));
        }, () => _reciveBtn.Interactable = !_started);
    }

    /// <summary>The flight, 0.8 s, the receipt, then hiding; a second start does nothing, so the popup pays once.</summary>
    public IEnumerator PlayCoinGatherAnim(Action? onComplete)
    {
        if (_started) yield break;
        _started = true;
        _reciveBtn.Interactable = false;
        _reciveNoAdBtn.Interactable = false;
        yield return _coinGatherAnim.Play();
        yield return Wait.Seconds(0.8);
        onComplete?.Invoke();
        Hide(null);
    }
}
