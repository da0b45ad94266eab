using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Ads;

/// <summary>What every house ad shares: its own canvas above the game, the "AD" mark and the tip's text.</summary>
internal static class AdLook
{
    /// <summary>Banners sit above popups; full-screen ads above everything.</summary>
    public const int BannerSortOrder = 900;
    public const int FullScreenSortOrder = 1000;

    public static UiNode Canvas(Node? parent, string name, int sortOrder)
    {
        var root = new UiNode(name, parent);
        root.Add(new UiCanvas(sortOrder));
        return root;
    }

    /// <summary>A small ink pill saying "AD", as the stores ask an ad to be marked.</summary>
    public static void Mark(UiNode parent, Vector2 anchor, Vector2 at)
    {
        var pill = Kit.Node(parent, "ad-mark", new Vector2(56, 32), anchor, at);
        Kit.Image(pill, "pill", Theme.Theme.Ink, borderScale: 0.25f, sliced: true).HitTarget = false;
        Kit.Bright(Kit.Fill(pill, "text", 2), "AD", 20);
    }

    /// <summary>The tip, dark on cream, wrapped, shrinking to fit its box.</summary>
    public static Label Tip(UiNode parent, Vector2 size, Vector2 at, float fontSize, TextAlign align = TextAlign.Center)
    {
        var label = Kit.Dark(Kit.Node(parent, "tip", size, at: at), "", fontSize, align);
        label.Wrap = true;
        return label;
    }

    /// <summary>A tappable face: the ad itself, which reports the tap as a click.</summary>
    public static UiButton Body(UiNode node) =>
        node.Add(new UiButton { PressedScale = 0.98f, NormalColor = Color.White, PressedColor = new Color(0.95f, 0.95f, 0.95f), DisabledColor = Color.White });
}
