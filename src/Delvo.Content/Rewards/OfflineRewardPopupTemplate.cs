/*
 * Builds the offline takings popup by rearranging the common PopupFrame, adding a second button
 * and a coin flight, and passing the parts to OfflineRewardPopup. Both amounts are written into
 * the captions later, so CaptionFit watches each button and arranges it again when its text
 * changes.
 */
using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Rewards;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Rewards;

/// <summary>
/// The welcome back: the museum's takings as a coin heap, the blue video button with the bonus
/// amount above the green plain one. No close button: the stage goes on by taking the coins.
/// </summary>
public static class OfflineRewardPopupTemplate
{
    private const float PanelHeight = 720;

    public static Node Build(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Welcome back!", "Your museum earned coins while you were away", "0 GET", ButtonKind.Video, "icon_video");
        frame.CloseButton.Node.SetActive(false);
        var panel = frame.Panel.Rect;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, PanelHeight);
        frame.Title.Node.Parent!.Transform.Cast().AnchoredPosition = new Vector2(0, PanelHeight / 2);
        // Heap and rays share one centre; the coin flight below bursts from the same (0, 128), so
        // the three must move together.
        frame.Prize.Rect.AnchoredPosition = frame.Rays.Rect.AnchoredPosition = new Vector2(0, 128);
        Kit.Image(frame.Prize, "icon_coinheap");
        var message = frame.Message.Node.Transform.Cast();
        message.AnchoredPosition = new Vector2(0, -40);
        frame.Message.Wrap = true;
        message.SizeDelta = new Vector2(464, 96);
        var video = frame.MainButton;
        video.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -160);
        // The button's own icon serves as the ad icon, so no extra node is made for it.
        var adIcon = video.Icon!.Node;
        CaptionFit.On(video);
        var plain = FatButton.Create(frame.Panel, "plain", "0 Get", ButtonKind.Go, "icon_coin", new Vector2(320, Theme.Theme.ButtonHeight));
        // The buttons stand 112 apart, at -160 and -272, above the panel's foot at -360.
        plain.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -272);
        CaptionFit.On(plain);
        // Built after the buttons, so that the coins fly over them; the panel height puts the
        // counter at 360 + 136 = 496, above the top edge.
        var flight = CoinFlight.Build(frame.Panel, PanelHeight, new Vector2(0, 128));
        var root = frame.Node;
        PopupMotion.Animate(root);
        root.Add(new OfflineRewardPopup(new PopupParts(Title: frame.Title, Description: frame.Message), video.Button, video.Caption, adIcon, plain.Button, plain.Caption, flight));
        return root;
    }
}
