/*
 * Builds the terms popup as a node tree: ConsentFrame supplies the root, panel and shared parts,
 * two page buttons and a switch go on the panel, and the popup component is added to the root last
 * because it takes those controls in its constructor.
 */
using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Startup.Consent;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using T = Delvo.Content.Theme.Theme;

namespace Delvo.Content.Consent;

/// <summary>The terms popup: the two pages to read, the "agree to all" switch, and OK, which works only while the switch is on.</summary>
public static class TermsPopupTemplate
{
    public static string Path => ConsentFrame.PathOf(Popup.ConfirmationOfTermsPopup);

    public static Node Build(Node? parent)
    {
        var frame = ConsentFrame.Create(parent, "Welcome!", new Vector2(560, 720), "OK");
        var panel = frame.Panel;
        // Hidden so that this popup shows no close button; the null check covers a frame whose
        // parts have none.
        frame.Parts.CloseButton?.Node.SetActive(false);
        var terms = Page(panel, "Terms of use", 128);
        var privacy = Page(panel, "Privacy policy", 40);

        // Row creates its switch without a start state, so it begins off.
        var toggle = SwitchWidget.Row(panel, "agree", "I agree to all", -56);

        frame.Root.Add(new ConfirmationOfTermsPopup(frame.Parts, new TermsParts(terms, privacy, toggle)));
        return frame.Root;
    }

    private static UiButton Page(UiNode panel, string text, float y)
    {
        var b = FatButton.Create(panel, text, text, ButtonKind.Plain, "icon_link", new Vector2(400, T.MinTouch));
        b.Node.Transform.Cast().AnchoredPosition = new Vector2(0, y);
        ConsentPopupTemplate.Ink(b);
        return b.Button;
    }
}
