using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Startup.Ads.House;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Ads;

/// <summary>The house ads that sit beside the game: the slim bottom banner and the medium rectangle.</summary>
internal static class HouseBanners
{
    public const float BannerHeight = 104;

    // The banner stands this far off the bottom edge.
    private const float Lift = 4;

    /// <summary>The centre height of a bottom-anchored control of <paramref name="height"/> that stands one margin above the banner.</summary>
    public static float CentreAbove(float height) => BannerHeight + Lift + Theme.Theme.Margin + height / 2;

    /// <summary>A cream strip along the bottom edge: a coin, a one- or two-line tip, the "AD" mark.</summary>
    public static Node Banner(Node? parent)
    {
        var root = AdLook.Canvas(parent, "house-banner", AdLook.BannerSortOrder);
        var strip = new UiNode("strip", root);
        strip.Rect.AnchorMin = Vector2.Zero;
        strip.Rect.AnchorMax = new Vector2(1, 0);
        strip.Rect.SizeDelta = new Vector2(-Theme.Theme.Grid * 2, BannerHeight);
        strip.Rect.AnchoredPosition = new Vector2(0, BannerHeight / 2 + Lift);
        Kit.Image(strip, "panel", borderScale: 0.35f, sliced: true);
        var body = AdLook.Body(strip);
        var coin = Kit.Node(strip, "coin", new Vector2(72), new Vector2(0, 0.5f), new Vector2(Theme.Theme.Margin + 36 + 4, 2));
        Kit.Image(coin, "icon_coin").HitTarget = false;
        var tip = Kit.Node(strip, "tip", Vector2.Zero);
        tip.Rect.AnchorMin = Vector2.Zero;
        tip.Rect.AnchorMax = Vector2.One;
        tip.Rect.SizeDelta = new Vector2(-(112 + 80), -24);
        tip.Rect.AnchoredPosition = new Vector2((112 - 80) / 2f, 2);
        var label = Kit.Dark(tip, "", Theme.Theme.FontSize.Small, Delvo.Platform.Ui.TextAlign.Left);
        label.Wrap = true;
        AdLook.Mark(strip, new Vector2(1, 0.5f), new Vector2(-Theme.Theme.Margin - 28, 0));
        return root.Add(new HouseAdView(label) { Body = body }).Node;
    }

    /// <summary>The medium rectangle in the middle of the screen: a ribbon, a coin before rays, the tip.</summary>
    public static Node Rectangle(Node? parent)
    {
        var root = AdLook.Canvas(parent, "house-rectangle", AdLook.BannerSortOrder);
        var panel = Panels.Panel(root, "panel", new Vector2(600, 500), at: new Vector2(0, 40));
        var body = AdLook.Body(panel);
        var rays = Kit.Node(panel, "rays", new Vector2(360), at: new Vector2(0, 40));
        Kit.Image(rays, "rays").HitTarget = false;
        rays.Add(new Spin(24));
        Kit.Image(Kit.Node(panel, "coin", new Vector2(160), at: new Vector2(0, 40)), "icon_coin").HitTarget = false;
        Panels.Ribbon(panel, "Did you know?", 400, 96, new Vector2(0, 236));
        var label = AdLook.Tip(panel, new Vector2(536, 120), new Vector2(0, -162), Theme.Theme.FontSize.Body);
        AdLook.Mark(panel, Vector2.One, new Vector2(-48, -40));
        return root.Add(new HouseAdView(label) { Body = body }).Node;
    }
}
