using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Rewards;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Rewards;

/// <summary>The plain coin reward: a heap of coins before turning rays, the amount on the one green button, and the popup's own counter above the panel.</summary>
public static class CoinRewardPopupTemplate
{
    public static Node Build(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Reward", "Coins for you!", "0 GET", ButtonKind.Coin, "icon_coin");
        frame.CloseButton.Node.SetActive(false);
        CaptionFit.On(frame.MainButton);
        Kit.Image(frame.Prize, "icon_coinheap");
        var adIcon = Kit.Node((Platform.Ui.UiNode)frame.MainButton.Node, "adIcon", new Vector2(48), new Vector2(1, 1), new Vector2(-12, -12));
        Kit.Image(adIcon, "icon_video");
        adIcon.SetActive(false);
        var flight = CoinFlight.Build(frame.Panel, frame.Panel.Rect.SizeDelta.Y, new Vector2(0, 64));
        var root = frame.Node;
        PopupMotion.Animate(root);
        root.Add(new CoinRewardPopup(new PopupParts(Title: frame.Title, Description: frame.Message), frame.MainButton.Button, frame.MainButton.Caption, adIcon, flight));
        return root;
    }
}
