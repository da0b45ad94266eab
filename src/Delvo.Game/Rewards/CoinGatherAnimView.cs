using System.Collections;
using System.Numerics;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Rewards;

/// <summary>
/// The coin flight of every reward screen: the coins under <paramref name="coinRoot"/> burst out
/// around its centre and fly into a counter, which shows the balance before the reward from
/// <see cref="Init"/> until the last coin lands and then the balance after it. The counter is the
/// view's own (<paramref name="coinView"/>, with <paramref name="coinIcon"/> as the target) or,
/// without one, the popup layer's wallet. It never changes stored money: the opener pays.
/// </summary>
public sealed class CoinGatherAnimView(UiTransform coinRoot, ICoinCountView? coinView, Transform? coinIcon) : Component
{
    private readonly UiTransform _coinRoot = coinRoot;
    private readonly ICoinCountView? _coinView = coinView;
    private readonly Transform? _coinIcon = coinIcon;
    private float _ownCoin;
    private int _arrived;

    /// <summary>Half-widths of the random start offsets around the centre.</summary>
    public Vector2 StartPosRandomRange { get; set; } = new(90, 70);

    /// <summary>How far the burst carries a coin, as a factor of its start offset.</summary>
    public float SpreadVal { get; set; } = 2f;

    public float Dur1 { get; set; } = 0.6f;

    public float Dur2 { get; set; } = 1.0f;

    /// <summary>The counter shows the balance before the reward; the coins hide until <see cref="Play()"/>.</summary>
    public void Init(int adddCoin, float ownCoin)
    {
        _ownCoin = ownCoin;
        SetCoin(ownCoin - adddCoin, false);
        _coinRoot.Node.SetActive(false);
    }

    public void SetCoin(float val, bool isTween)
    {
        if (_coinView is not null)
        {
            _coinView.SetCount(val, isTween);
            return;
        }
        var wallet = ZKPopupManager.I!.Wallet;
        wallet.Show();
        wallet.SetCoin(val, isTween);
    }

    public Vector3 GetCoinMoveEnd()
    {
        if (_coinView is not null) return (_coinIcon ?? Transform).Position;
        var wallet = ZKPopupManager.I!.Wallet;
        return (wallet.CoinIcon ?? wallet.Transform).Position;
    }

    /// <summary>Ends when every coin has landed and the counter shows the balance after the reward.</summary>
    public IEnumerator Play()
    {
        _coinRoot.Node.SetActive(true);
        var total = _coinRoot.ChildCount;
        _arrived = 0;
        var end = GetCoinMoveEnd();
        var random = Host.Cosmetic;
        for (var i = 0; i < total; i++)
        {
            var coin = (UiTransform)_coinRoot.GetChild(i);
            var start = new Vector2(
                random.Range(-StartPosRandomRange.X, StartPosRandomRange.X),
                random.Range(-StartPosRandomRange.Y, StartPosRandomRange.Y));
            coin.AnchoredPosition = start;
            coin.Node.SetActive(true);
            Tween.Sequence()
                .Append(Tween.To(() => coin.AnchoredPosition, p => coin.AnchoredPosition = p, start * SpreadVal, Dur1).SetEase(Ease.OutBounce))
                .Append(coin.MoveTo(end, Dur2).SetEase(Ease.InQuad))
                .OnComplete(() =>
                {
                    coin.Node.SetActive(false);
                    _arrived++;
                })
                .SetOwner(this);
        }
        while (_arrived < total) yield return null;
        SetCoin(_ownCoin, true);
    }

    /// <summary>
    /// Starts the burst at a point of the canvas (its x and y, from the canvas's centre, as
    /// <c>PointConverterUtil.WorldPositionToRectPosition</c> gives it), then plays the flight.
    /// </summary>
    public IEnumerator Play(Vector3 startPos)
    {
        if (_coinRoot.Node.GetInParent<UiCanvas>() is { } canvas && _coinRoot.Parent is UiTransform parent)
        {
            // Moved by its anchored position, so that the layout keeps it there while the coins fly.
            var screen = canvas.Rect.LocalToScreen(new Vector2(startPos.X, startPos.Y) + canvas.Rect.Rect.Center);
            var at = _coinRoot.LocalPosition;
            _coinRoot.AnchoredPosition += parent.ScreenToLocal(screen) - new Vector2(at.X, at.Y);
        }
        yield return Play();
    }
}
