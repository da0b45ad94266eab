using Delvo.Platform.Scenes;

namespace Delvo.Game.Framework.Popups;

/// <summary>A money counter: shows a count, and with a tween lets a rise be felt.</summary>
public interface ICoinCountView
{
    void SetCount(float count, bool isTween);
}

/// <summary>The coin counter that scenes show above their popups.</summary>
public sealed class WalletPanel(ICoinCountView coin) : Component
{
    private readonly ICoinCountView _coin = coin;

    public ICoinCountView MoneyCount => _coin;

    /// <summary>The counter's coin, where flying coins land; without one they land on the panel's middle.</summary>
    public Transform? CoinIcon { get; init; }

    public void SetCoin(float count, bool isTween) => _coin.SetCount(count, isTween);

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
