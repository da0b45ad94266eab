/*
 * Builds the node trees of the museum's opening and pay-out popups. Both methods start from the
 * shared PopupFrame, add a second button and lay the pair out with an AnswerRow. They then add the
 * motion and finally the popup component, which receives the texts and buttons it works with.
 * MuseumContent registers both as templates.
 */
using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Museum;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Museum;

/// <summary>The museum's popups, in the shared frame: the opening news, the cashier's pay-out, and a stand's wash offer.</summary>
public static class MuseumPopupTemplates
{
    public static Node Unlock(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Museum open!", "Your finds are on show. Visitors pay to see them!", "Go", ButtonKind.Go, "icon_play");
        Kit.Image(frame.Prize, "icon_coin");
        var no = FatButton.Create(frame.Panel, "no", "Later", ButtonKind.Close, "icon_close");
        var root = frame.Node;
        root.Add(new AnswerRow(frame.MainButton, no, -248));
        // The frame comes with a close button; hiding it leaves the two answers, "Go" and "Later",
        // as the buttons on show.
        frame.CloseButton.Node.SetActive(false);
        PopupMotion.Animate(root);
        root.Add(new MuseumUnlockPopup(new PopupParts(frame.Title, frame.Message, frame.MainButton.Button, no.Button, null, frame.MainButton.Caption, no.Caption)));
        return root;
    }

    public static Node Reward(Node? parent)
    {
        // The main caption starts empty, as does the plain button's below; both captions go to
        // MuseumRewardPopup.
        var frame = PopupFrame.Create(parent, "Ticket sales", "Visitors paid while you were digging.", "", ButtonKind.Video, "icon_video");
        Kit.Image(frame.Prize, "icon_coin");
        frame.CloseButton.Node.SetActive(false);
        var bonus = frame.MainButton;
        // The icon exists because the frame was created with "icon_video"; without an icon name
        // this could fail on null.
        var adIcon = bonus.Icon!.Node;
        var plain = FatButton.Create(frame.Panel, "plain", "", ButtonKind.Coin, "icon_coin", new Vector2(240, Theme.Theme.ButtonHeight));
        // Amounts and their word stay on one line, shrinking rather than breaking.
        bonus.Caption.Wrap = plain.Caption.Wrap = false;
        var root = frame.Node;
        root.Add(new AnswerRow(bonus, plain, -248));
        // Into the hall's wallet, which stands over the museum all along.
        var flight = Rewards.CoinFlight.ToWallet(frame.Panel, frame.Prize.Rect.AnchoredPosition);
        PopupMotion.Animate(root);
        root.Add(new MuseumRewardPopup(new PopupParts(frame.Title, frame.Message), new MuseumRewardParts(bonus.Button, bonus.Caption, adIcon, plain.Button, plain.Caption, flight)));
        return root;
    }
}
