using System.Collections;
using System.Globalization;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Rewards;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Museum;

/// <summary>The pieces of the cashier's popup that its template hands over.</summary>
public sealed record MuseumRewardParts(UiButton ReciveBtn, Label ReciveTxt, Node ReciveAdIcon, UiButton ReciveNoAdBtn, Label ReciveNoAdTxt, CoinGatherAnimView CoinGatherAnim);

/// <summary>
/// The cashier's popup: take the pool times the ad bonus after a video, or the plain pool. It has
/// no way to close without receiving: the receipt is reported the moment it is earned, so that the
/// opener pays it then, and the popup hides itself once the coins have flown into the wallet.
/// While a button's outcome is pending neither button answers; a failed video frees them again.
/// With a bonus of 1 or less only one button shows, and it pays the plain pool without a video.
/// </summary>
public sealed class MuseumRewardPopup(PopupParts parts, MuseumRewardParts own) : BasePopup(parts)
{
    private const float AfterFlightSeconds = 0.8f;
    private static readonly CultureInfo En = CultureInfo.GetCultureInfo("en-US");

    private readonly UiButton _reciveBtn = own.ReciveBtn;
    private readonly Label _reciveTxt = own.ReciveTxt;
    private readonly Node _reciveAdIcon = own.ReciveAdIcon;
    private readonly UiButton _reciveNoAdBtn = own.ReciveNoAdBtn;
    private readonly Label _reciveNoAdTxt = own.ReciveNoAdTxt;
    private readonly CoinGatherAnimView _coinGatherAnim = own.CoinGatherAnim;
    private bool _isClick;
    private bool _hasBonus;
    private float _ownCoin;
    private int _bonusPay, _plainPay;

    public Action? ReciveEvent { get; set; }

    public Action? ReciveNoAdEvent { get; set; }

    /// <param name="ownCoin">The balance now, before anything is paid.</param>
    public void Init(int addCoin, float ownCoin, float adBonusRate)
    {
        Init();
        _ownCoin = ownCoin;
        _hasBonus = adBonusRate > 1;
        _plainPay = addCoin;
        _bonusPay = _hasBonus ? (int)MathF.Floor(addCoin * adBonusRate) : addCoin;
        var shown = _hasBonus ? addCoin * adBonusRate : addCoin;
        _reciveTxt.Text = string.Format(En, "{0} GET", shown);
        _reciveAdIcon.SetActive(_hasBonus);
        _reciveNoAdTxt.Text = string.Format(En, "{0} Get", addCoin);
        _reciveNoAdBtn.Node.SetActive(_hasBonus);
        _coinGatherAnim.Init(_plainPay, ownCoin + _plainPay);
        _reciveBtn.OnClick.Where(_ => !_isClick).Subscribe(_ => OnBonus()).AddTo(this);
        _reciveNoAdBtn.OnClick.Where(_ => !_isClick).Subscribe(_ => Receive(_plainPay, ReciveNoAdEvent)).AddTo(this);
    }

    /// <summary>What each button really pays, when the opener's pool has a fraction the labels round away.</summary>
    public void SetPayouts(int bonusPay, int plainPay)
    {
        _bonusPay = _hasBonus ? bonusPay : plainPay;
        _plainPay = plainPay;
    }

    private void OnBonus()
    {
        if (!_hasBonus)
        {
            Receive(_plainPay, ReciveNoAdEvent);
            return;
        }
        _isClick = true;
        AdService.I.ShowRewardVideoAd(
            onSuccess: () => Receive(_bonusPay, ReciveEvent),
            onFailed: () => _isClick = false);
    }

    private void Receive(int pay, Action? then)
    {
        _isClick = true;
        StartRoutine(CoinSequence(pay, then));
    }

    // Paid first, then shown: the flight runs from the balance now to the balance after this
    // payment, and leaving while it runs loses nothing.
    private IEnumerator CoinSequence(int pay, Action? then)
    {
        then?.Invoke();
        _coinGatherAnim.Init(pay, _ownCoin + pay);
        yield return _coinGatherAnim.Play();
        yield return Platform.Scenes.Wait.Seconds(AfterFlightSeconds);
        Hide(null);
    }
}
