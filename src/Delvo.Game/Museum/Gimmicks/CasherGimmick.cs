using Delvo.Game.Framework.Numbers;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using R3;


namespace Delvo.Game.Museum;

/// <summary>
/// The cashier: while the play-time pool previewed at the scene's start holds coins, a balloon
/// shows it and walking in opens the reward popup. Paying credits the coins and empties the pool
/// in one save, as soon as the player takes them, so a crash between them can neither pay twice
/// nor lose the coins; it then stays paid for the visit, and the player walks on once the popup
/// has shown the coins flying in.
/// </summary>
public sealed class CasherGimmick(CoinStackView coinStack, Node balloon, WorldText balloonCoinText) : BaseGimmick
{
    private readonly CoinStackView _coinStack = coinStack;
    private readonly Node _balloon = balloon;
    private readonly WorldText _balloonCoinText = balloonCoinText;
    private float _ownCoin;
    private float _poolCoin;
    private float _adBonus;
    private float _coinPoolRate;

    public override GimmickType Type => GimmickType.Casher;

    /// <summary>Credits the coins; the field hands the scene model's, so that the wallet follows. Absent, the progress is paid directly.</summary>
    public Action<int>? OnAddCoin { get; set; }

    public void Init(bool enable, float ownCoin, float poolCoin, float coinPoolRate, float adBonus)
    {
        if (!enable)
        {
            Node.SetActive(false);
            return;
        }
        _ownCoin = ownCoin;
        _poolCoin = poolCoin;
        _adBonus = adBonus;
        _coinPoolRate = coinPoolRate;
        CanActive = poolCoin > 0;
        _balloon.SetActive(poolCoin > 0);
        _balloonCoinText.Text = "$" + NumberUtil.Shorten(poolCoin);
        _coinStack.Init(coinPoolRate);
    }

    public override void Activate(Action? onComplete)
    {
        if (_poolCoin <= 0) return;
        base.Activate(onComplete);
        var popup = ZKPopupManager.Instance?.Create<MuseumRewardPopup>(Popup.MuseumRewardPopup, false);
        if (popup is null)
        {
            // Without its popup the cashier cannot pay; the player must not be left standing.
            Deactivate();
            onComplete?.Invoke();
            return;
        }
        popup.Init((int)_poolCoin, Balance(), _adBonus);
        popup.SetPayouts((int)MathF.Floor(_poolCoin * _adBonus), (int)MathF.Floor(_poolCoin));
        popup.ReciveEvent = () => Pay(_poolCoin * _adBonus);
        popup.ReciveNoAdEvent = () => Pay(_poolCoin);
        popup.OnHide.Take(1).Subscribe(_ =>
        {
            Deactivate();
            onComplete?.Invoke();
        }).AddTo(this);
        MuseumLogService.I.SendMuseumPlayTimeRewardLog(_coinPoolRate);
    }

    // The balance now: a rich visitor may have paid since the scene's start.
    private float Balance()
    {
        var progress = ProgressService.I.GetCurrentProgress();
        return progress is null ? _ownCoin : progress.Money;
    }

    private void Pay(float amount)
    {
        using (var batch = SQLiteHelper.I.Batch())
        {
            var coins = (int)MathF.Floor(amount);
            if (OnAddCoin is { } add) add(coins);
            else ProgressService.I.AddMoney(coins);
            MuseumService.I.ResetPlayTimeReward();
            batch.Commit();
        }
        _balloon.SetActive(false);
        _coinStack.SetVisible(false);
        CanActive = false;
    }
}
