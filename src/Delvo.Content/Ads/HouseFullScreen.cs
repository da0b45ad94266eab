using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Startup.Ads.House;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Ads;

/// <summary>
/// The full-screen house ads: a dark backdrop that takes every tap meant for the game, a cream
/// panel with a ribbon, a large icon before turning rays and the tip, and the button that ends
/// the ad. The interstitial closes at once; the rewarded one counts down, and pays, before its
/// button turns from "SKIP" to "COLLECT".
/// </summary>
internal static class HouseFullScreen
{
    public const string SkipText = "SKIP";
    public const string CollectText = "COLLECT";

    public static Node Interstitial(Node? parent)
    {
        var (root, panel, tip) = Frame(parent, "house-interstitial", "Did you know?", "icon_coin", 640, tipAt: -96);
        var close = FatButton.Create(panel, "close", "CLOSE", ButtonKind.Close, "icon_close", new Vector2(320, Theme.Theme.ButtonHeight));
        close.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -240);
        return root.Add(new HouseAdView(tip) { Body = panel.Get<UiButton>(), Close = close.Button }).Node;
    }

    public static Node Rewarded(Node? parent)
    {
        var (root, panel, tip) = Frame(parent, "house-rewarded", "Bonus video", "icon_video", 720, tipAt: -56);
        // The countdown reads on its gauge, white on the filling colour, as the game's bars do.
        var bar = ProgressBar.Create(panel, "wait", new Vector2(448, 56), Theme.Theme.Video, Theme.Theme.PanelTrack);
        bar.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -176);
        var countdown = Kit.Bright(Kit.Fill((UiNode)bar.Node, "countdown", 6), "", Theme.Theme.FontSize.Body);
        var close = FatButton.Create(panel, "close", SkipText, ButtonKind.Close, "icon_close", new Vector2(320, Theme.Theme.ButtonHeight));
        close.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -290);
        void Paid()
        {
            close.Kind = ButtonKind.Go;
            close.Text = CollectText;
            if (close.Icon is { } icon) icon.Sprite = ThemeAssets.Sprite("icon_check");
            bar.FillImage.Color = Theme.Theme.Go;
        }
        return root.Add(new HouseAdView(tip)
        {
            Body = panel.Get<UiButton>(),
            Close = close.Button,
            Countdown = countdown,
            CountdownFill = bar,
            ShowPaid = Paid,
        }).Node;
    }

    private static (UiNode Root, UiNode Panel, Label Tip) Frame(Node? parent, string name, string title, string icon, float height, float tipAt)
    {
        var root = AdLook.Canvas(parent, name, AdLook.FullScreenSortOrder);
        var backdrop = Kit.Fill(root, "backdrop");
        backdrop.Add(new UiImage()).Color = Theme.Theme.Ink.WithAlpha(0.88f);
        backdrop.Add(new UiButton { PressedScale = 1, NormalColor = Theme.Theme.Ink.WithAlpha(0.88f), PressedColor = Theme.Theme.Ink.WithAlpha(0.88f), DisabledColor = Theme.Theme.Ink.WithAlpha(0.88f) });
        AdLook.Mark(root, new Vector2(0, 1), new Vector2(Theme.Theme.Margin + 28, -Theme.Theme.Margin - 16));
        var panel = Panels.Panel(root, "panel", new Vector2(560, height), at: new Vector2(0, -8));
        AdLook.Body(panel);
        // The prize sits between the ribbon and the middle, whatever the panel's height.
        var prizeAt = new Vector2(0, height / 2 - 230);
        var rays = Kit.Node(panel, "rays", new Vector2(460), at: prizeAt);
        Kit.Image(rays, "rays").HitTarget = false;
        rays.Add(new Spin(24));
        Kit.Image(Kit.Node(panel, "icon", new Vector2(200), at: prizeAt), icon).HitTarget = false;
        Panels.Ribbon(panel, title, 400, at: new Vector2(0, height / 2 - 10));
        var tip = AdLook.Tip(panel, new Vector2(480, 120), new Vector2(0, tipAt), Theme.Theme.FontSize.Message);
        return (root, panel, tip);
    }
}
