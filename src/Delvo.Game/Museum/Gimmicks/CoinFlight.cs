using System.Collections;
using System.Numerics;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Museum;

/// <summary>
/// Coins that burst around a point and fly into the wallet's counter, which then shows the new
/// balance. <see cref="Init"/> takes the balance after the reward, so the counter starts at the
/// balance before it and only ever rises.
/// </summary>
public sealed class CoinFlight(UiNode coinRoot) : Component
{
    private const float BurstSeconds = 0.3f, FlySeconds = 0.45f, StaggerSeconds = 0.05f, BurstRange = 90;

    private readonly UiNode _coinRoot = coinRoot;
    private Vector2[] _starts = [];
    private float _ownCoin;

    private static WalletPanel? Wallet => ZKPopupManager.Instance?.Wallet;

    protected override void OnCreated() => _coinRoot.SetActive(false);

    public void Init(int addCoin, float ownCoin)
    {
        _ownCoin = ownCoin;
        Wallet?.SetCoin(ownCoin - addCoin, false);
        _coinRoot.SetActive(false);
        _starts = new Vector2[_coinRoot.Transform.ChildCount];
    }

    /// <summary>Starts the coins at a point of the canvas, from its centre, then flies them.</summary>
    public IEnumerator Play(Vector3 startPos)
    {
        _coinRoot.Rect.AnchoredPosition = new Vector2(startPos.X, startPos.Y);
        return Play();
    }

    public IEnumerator Play()
    {
        _coinRoot.SetActive(true);
        var count = _coinRoot.Transform.ChildCount;
        var random = Host.Cosmetic;
        for (var i = 0; i < count; i++)
        {
            _starts[i] = new Vector2(random.Range(-BurstRange, BurstRange), random.Range(-BurstRange, BurstRange));
            _coinRoot.Transform.GetChild(i).Node.SetActive(true);
        }
        var target = WalletPoint();
        var total = BurstSeconds + FlySeconds + StaggerSeconds * count;
        for (var t = 0f; t < total; t += Host.Clock.DeltaTime)
        {
            for (var i = 0; i < count; i++) Place(i, t, target);
            yield return null;
        }
        _coinRoot.SetActive(false);
        Wallet?.SetCoin(_ownCoin, true);
    }

    private void Place(int i, float t, Vector2 target)
    {
        var coin = (UiTransform)_coinRoot.Transform.GetChild(i);
        var flyFrom = BurstSeconds + StaggerSeconds * i;
        if (t < BurstSeconds)
        {
            var k = t / BurstSeconds;
            coin.AnchoredPosition = _starts[i] * (1 - (1 - k) * (1 - k));
        }
        else
        {
            var k = Math.Clamp((t - flyFrom) / FlySeconds, 0, 1);
            coin.AnchoredPosition = Vector2.Lerp(_starts[i], target, k * k);
            coin.Node.SetActive(k < 1);
        }
    }

    // The counter's centre in the coin root's own frame, where the coins are placed.
    private Vector2 WalletPoint()
    {
        if (Wallet?.Transform is not UiTransform wallet) return Vector2.Zero;
        var screen = wallet.LocalToScreen(wallet.Rect.Center);
        return _coinRoot.Rect.ScreenToLocal(screen) - _coinRoot.Rect.Rect.Center;
    }
}
