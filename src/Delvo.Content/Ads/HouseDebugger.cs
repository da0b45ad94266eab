/*
 * Builds the page as a full-screen canvas whose HouseAdView gets the status label to fill and the
 * button that closes it. No Body is set, unlike on the other house ads, so the tap-catching button
 * under the text is not handed over as the ad's face.
 */
using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Startup.Ads.House;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Ads;

/// <summary>The network's status page for developers: plain, opaque, a title, the status lines and a way out.</summary>
internal static class HouseDebugger
{
    public static Node Build(Node? parent)
    {
        var root = AdLook.Canvas(parent, "house-debugger", AdLook.FullScreenSortOrder);
        var page = Kit.Fill(root, "page");
        page.Add(new UiImage()).Color = Theme.Theme.PanelColor;
        // Takes the taps, so nothing behind the page reacts.
        page.Add(new UiButton { PressedScale = 1, NormalColor = Theme.Theme.PanelColor, PressedColor = Theme.Theme.PanelColor, DisabledColor = Theme.Theme.PanelColor });
        Kit.Dark(Kit.Node(page, "title", new Vector2(576, 64), new Vector2(0.5f, 1), new Vector2(0, -64)), "Mediation debugger", Theme.Theme.FontSize.Title);
        var lines = new UiNode("status", page);
        lines.Rect.Stretch(Theme.Theme.Margin * 2);
        // Replaces the size the stretch gave: 288 less than the page's height, moved up 16, leaves
        // 144 - 16 = 128 above for the title and 144 + 16 = 160 below for the button.
        lines.Rect.SizeDelta = new Vector2(-64, -(128 + 160));
        lines.Rect.AnchoredPosition = new Vector2(0, 16);
        var status = Kit.Dark(lines, "", Theme.Theme.FontSize.Body, TextAlign.TopLeft);
        status.Wrap = true;
        // A long status keeps its font size and wraps instead of shrinking.
        status.ShrinkToFit = false;
        var close = FatButton.Create(page, "close", "CLOSE", ButtonKind.Close, "icon_close", new Vector2(320, Theme.Theme.ButtonHeight));
        var rect = close.Node.Transform.Cast();
        rect.Anchor = new Vector2(0.5f, 0);
        // Half the height is added because the position is the button's centre; its lower edge
        // stands 48 above the page's.
        rect.AnchoredPosition = new Vector2(0, 48 + Theme.Theme.ButtonHeight / 2);
        return root.Add(new HouseAdView(status) { Close = close.Button }).Node;
    }
}
