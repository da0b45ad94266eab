using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Rewards;
using Delvo.Platform.Ui;

namespace Delvo.Content.Rewards;

/// <summary>
/// A reward popup's coin flight: a counter of the popup's own at the top of its panel, so that no
/// wallet is left standing over the stage afterwards, and a dozen coins hidden at the prize.
/// </summary>
public static class CoinFlight
{
    private const int Coins = 12;

    public static CoinGatherAnimView Build(UiNode panel, float panelHeight, Vector2 burstAt)
    {
        var counterNode = Kit.Node(panel, "counter", new Vector2(240, 64), at: new Vector2(0, panelHeight / 2 + 136));
        var counter = CoinCounter.Create(counterNode, "coins", 240);
        var count = counterNode.Add(new WalletCount(counter));
        var root = Kit.Node(panel, "flight", new Vector2(8), at: burstAt);
        for (var i = 0; i < Coins; i++)
        {
            var coin = Kit.Node(root, $"coin{i}", new Vector2(56));
            Kit.Image(coin, "icon_coin").HitTarget = false;
            coin.SetActive(false);
        }
        return panel.Add(new CoinGatherAnimView(root.Rect, count, counter.Coin.Transform));
    }
}
