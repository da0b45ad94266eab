using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Rewards;
using Delvo.Platform.Ui;

namespace Delvo.Content.Rewards;

/// <summary>
/// The coin flight of a reward screen: a dozen coins hidden at the prize, and the counter they fly
/// into, which is a popup's own (so that no wallet is left standing over the stage afterwards) or
/// the popup layer's wallet, where a scene shows it all along.
/// </summary>
public static class CoinFlight
{
    private const int Coins = 12;

    /// <summary>Into a counter of the popup's own at the top of its panel.</summary>
    public static CoinGatherAnimView Build(UiNode panel, float panelHeight, Vector2 burstAt)
    {
        var counterNode = Kit.Node(panel, "counter", new Vector2(240, 64), at: new Vector2(0, panelHeight / 2 + 136));
        return Build(panel, CoinCounter.Create(counterNode, "coins", 240), burstAt);
    }

    /// <summary>Into a counter the screen already has.</summary>
    public static CoinGatherAnimView Build(UiNode parent, CoinCounter counter, Vector2 burstAt)
    {
        var count = counter.Node.Add(new WalletCount(counter));
        return parent.Add(new CoinGatherAnimView(CoinRoot(parent, burstAt).Rect, count, counter.Coin.Transform));
    }

    /// <summary>Into the popup layer's wallet.</summary>
    public static CoinGatherAnimView ToWallet(UiNode parent, Vector2 burstAt) =>
        parent.Add(new CoinGatherAnimView(CoinRoot(parent, burstAt).Rect, null, null));

    // Made after the rest of the screen, so that the coins fly over it.
    private static UiNode CoinRoot(UiNode parent, Vector2 burstAt)
    {
        var root = Kit.Node(parent, "flight", new Vector2(8), at: burstAt);
        for (var i = 0; i < Coins; i++)
        {
            var coin = Kit.Node(root, $"coin{i}", new Vector2(56));
            Kit.Image(coin, "icon_coin").HitTarget = false;
            coin.SetActive(false);
        }
        return root;
    }
}
