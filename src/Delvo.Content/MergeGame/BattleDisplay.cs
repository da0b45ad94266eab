using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.MergeGame.Display;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.MergeGame;

/// <summary>
/// The battle's display: the back button top left, the battle's coins at the top centre, the
/// buy button (price, with the level it buys on a badge) and the start button along the bottom,
/// and the pointing hand above everything.
/// </summary>
public static class BattleDisplay
{
    public const int SortOrder = 10;
    public const string StartText = "GO!";

    public static UIVM Build(Node? parent)
    {
        var root = new UiNode("BattleDisplay", parent);
        root.Add(new UiCanvas(SortOrder));
        var top = new Vector2(0.5f, 1);
        var back = FatButton.Create(root, "back", "", ButtonKind.Close, "icon_back", new Vector2(Theme.Theme.SmallButton));
        back.Node.Transform.Cast().Anchor = new Vector2(0, 1);
        back.Node.Transform.Cast().AnchoredPosition = new Vector2(16 + Theme.Theme.SmallButton / 2, -16 - Theme.Theme.SmallButton / 2);
        var coins = CoinCounter.Create(root, "coins", 240);
        coins.Node.Transform.Cast().Anchor = top;
        coins.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -56);

        var bottom = new Vector2(0.5f, 0);
        // The bottom banner stays up from the stage, so the buttons stand clear above it.
        var buttonsY = Ads.HouseBanners.BannerHeight + 4 + Theme.Theme.Grid * 2 + Theme.Theme.ButtonHeight / 2;
        var buy = FatButton.Create(root, "buy", "0", ButtonKind.Coin, "icon_coin", new Vector2(264, Theme.Theme.ButtonHeight));
        buy.Node.Transform.Cast().Anchor = bottom;
        buy.Node.Transform.Cast().AnchoredPosition = new Vector2(-148, buttonsY);
        var badge = Kit.Node(buy.Node as UiNode ?? throw new InvalidOperationException(), "level", new Vector2(112, 44), new Vector2(0.5f, 1), new Vector2(0, 8));
        Kit.Image(badge, "pill", Theme.Theme.Ink, borderScale: 0.2f, sliced: true);
        var level = Kit.Bright(Kit.Fill(badge, "text", 4), "Lv.1", Theme.Theme.FontSize.Small);
        var start = FatButton.Create(root, "start", StartText, ButtonKind.Go, "icon_play", new Vector2(264, Theme.Theme.ButtonHeight));
        start.Node.Transform.Cast().Anchor = bottom;
        start.Node.Transform.Cast().AnchoredPosition = new Vector2(148, buttonsY);

        var tutorial = Kit.Fill(root, "tutorial");
        tutorial.Add(new UiGroup { BlocksPointer = false, Interactable = false });
        var hand = Kit.Node(tutorial, "hand", new Vector2(120));
        Kit.Image(hand, "icon_hand");
        hand.Rect.Pivot = new Vector2(0.3f, 0.9f);

        buy.Node.Add(new FitCaption(buy));
        var parts = new UIParts(start.Button, buy.Button, back.Button, buy.Caption, level, coins.Amount, hand);
        return root.Add(new UIVM(parts));
    }
}

/// <summary>Lays a button's icon and caption out again whenever its caption's text changes from outside.</summary>
public sealed class FitCaption(FatButton button) : Component
{
    private string _laidOut = "";

    protected override void OnLateUpdate()
    {
        if (button.Caption.Text == _laidOut) return;
        _laidOut = button.Caption.Text;
        button.Arrange();
    }
}
