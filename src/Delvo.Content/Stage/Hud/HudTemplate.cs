/*
 * Builds the stage's on-screen controls as a tree of nodes and connects them to their views. Build
 * is the entry: it makes the canvas, fills a "final" node region by region through the private
 * helpers, then adds the notices and the tutorial beside it. Most helpers create nodes, add a view
 * component that holds the parts it drives, and return that view. Build gathers most of these into
 * HudParts for the UIPresenter, which is added last because it needs them all. Creation order is
 * also drawing order, so later siblings cover earlier ones.
 */
using System.Numerics;
using Delvo.Content.Quests;
using Delvo.Content.Theme;
using Delvo.Content.Vip;
using Delvo.Game.Quests;
using Delvo.Game.Skins;
using Delvo.Game.Stage.Display;
using Delvo.Game.Vip;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using T = Delvo.Content.Theme.Theme;

namespace Delvo.Content.Stage.Hud;

/// <summary>
/// The stage display: money at the top centre with the stamina gauge under it, settings at the
/// top right, the depth bar down the left edge, offers down the right edge, the entry buttons in
/// one group above the upgrade bar, and the upgrade bar along the bottom above the banner.
/// </summary>
public static class HudTemplate
{
    public const string Path = "Prefabs/UI/UI", BottomRewardPath = "Prefabs/UI/Button_Reward_UI";
    public const string AdNotReadyPath = "Prefabs/UI/AdNotReady";
    public const int SortOrder = 10;

    // Above the house banner, which takes the bottom 112 units.
    private const float BarBottom = 120, BarHeight = 176, EntryY = BarBottom + BarHeight + 56;

    /// <summary>
    /// The store must already hold the quest button, VIP button and ad notice templates, since
    /// their lookups are used without a null check. The rewardsAtBottom flag changes only the
    /// layout of the side offers.
    /// </summary>
    public static Node Build(ResourceStore r, Node? parent, bool rewardsAtBottom)
    {
        var root = new UiNode("UI", parent);
        root.Add(new UiCanvas(SortOrder));
        var final = Kit.Fill(root, "final");
        // This group covers what hangs under "final". The notices and the tutorial are children of
        // the root instead, so a change to the group leaves them alone.
        var finalGroup = final.Add(new UiGroup());
        // Below everything, so that presses anywhere count as taps of the dig.
        var tapPanel = Kit.Fill(final, "tap panel");
        // The image is fully transparent and exists only to be hit.
        tapPanel.Add(new UiImage { Color = Color.White.WithAlpha(0), HitTarget = true });
        tapPanel.Add(new UIBase());

        var money = CoinCounter.Create(final, "money", 256);
        Place(money.Node, new Vector2(0.5f, 1), new Vector2(0, -T.Margin - 28));
        money.Node.Add(new MoneyCountView(money.Amount, money.Coin));
        var stamina = StaminaGauge(final);

        var setting = FatButton.Create(final, "settings", "", ButtonKind.Plain, "icon_gear", new Vector2(T.SmallButton));
        // The offset adds half the button's size to the margin because the position is that of its
        // centre; the outer edges then stand one margin from the corner.
        Place(setting.Node, Vector2.One, new Vector2(-T.Margin - T.SmallButton / 2, -T.Margin - T.SmallButton / 2));

        var progress = DepthBar(final);
        // Down the right edge; with the rewards at the bottom, in a row above the entry buttons.
        var offers = rewardsAtBottom
            ? Kit.Node(final, "offers", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-100, EntryY + 150))
            : Kit.Node(final, "offers", Vector2.Zero, Vector2.One, new Vector2(-100, -196));
        // The number is the offer's place: 0 is the top of the column, or the right end of the
        // row. The flag after it marks a timed offer, which gets the two time texts.
        var nextShip = SideOffer(offers, "next ship", "icon_ship", 0, false, rewardsAtBottom);
        var autoTap = SideOffer(offers, "auto tap", "icon_autotap", 1, true, rewardsAtBottom);
        var speed = SideOffer(offers, "speed", "icon_speed", 2, true, rewardsAtBottom);
        var income = SideOffer(offers, "income", "icon_income", 3, true, rewardsAtBottom);
        var addEngine = SideOffer(offers, "add engine", "icon_pickaxe", 4, false, rewardsAtBottom);
        var centre = CentreOffer(final);
        var jet = JetButton(final);

        // Quest, wash or museum, and skins: one group above the bar's left end.
        var entries = Kit.Node(final, "entries", new Vector2(416, 96), new Vector2(0, 0), new Vector2(T.Margin + 208, EntryY));
        var questNode = (UiNode)r.Load<Template>(QuestButtonTemplate.Path)!.Instantiate(entries);
        // This is column 1 of the layout in EntryButton, 48 + 112 + 8 = 168, raised by 16. The
        // template brings its own node, so the place is repeated here and must change with that
        // formula.
        Place(questNode, new Vector2(0, 0.5f), new Vector2(48 + 112 + 8, 16));
        // Wash and museum share column 2 and so lie exactly on top of each other; if both were
        // shown, the museum button would cover this one.
        var wash = EntryButton(entries, "wash", "icon_wash", 2, out var washNoti);
        var washView = wash.Node.Add(new WashGamePlayButtonView(wash.Button, washNoti));
        var museum = EntryButton(entries, "museum", "icon_museum", 2, out var museumNoti);
        var gaugeRoot = Kit.Node((UiNode)museum.Node, "gauge", new Vector2(72, 14), new Vector2(0.5f, 0), new Vector2(0, 6));
        var gauge = ProgressBar.Create(gaugeRoot, "pool", new Vector2(72, 14), T.Coin);
        var museumView = museum.Node.Add(new MuseumButtonView(museum.Button, museumNoti, gaugeRoot, gauge));
        var skin = EntryButton(entries, "skins", "icon_skin", 0, out var skinNoti);
        // SkinButtonView receives only the button, not the badge, so the badge is switched off
        // here.
        skinNoti.Node.SetActive(false);
        skin.Node.Add(new SkinButtonView(skin.Button));
        var vip = r.Load<Template>(VipContent.ButtonPath)!.Instantiate(final).Get<VIPRewardButtonView>()!;

        // The views made by these two calls are not passed to the presenter; they live on as
        // components of their nodes.
        ControlBar(final);
        TapHint(final);
        var notices = Kit.Node(root, "notices", new Vector2(480, 0), new Vector2(0.5f, 1), new Vector2(0, -220));
        // Added after everything else so that its backdrop lies over the controls and the notices.
        Tutorial(root);

        // The arguments are matched by position, and the five side offers have the same type, so
        // swapping two of them would still compile but drive the wrong button.
        var parts = new HudParts(progress, nextShip, autoTap, speed, income, addEngine, centre, jet,
            r.Load<Template>(AdNotReadyPath)!, notices, washView, vip, museumView, questNode.Get<QuestButtonView>()!, (UiNode)money.Coin.Node, finalGroup, stamina, setting.Button);
        root.Add(new UIPresenter(parts));
        return root;
    }

    /// <summary>
    /// Pins a node to one point of its parent, given as fractions from the bottom left, then
    /// offsets it with Y pointing up. The node must carry a UiTransform, or the cast throws.
    /// </summary>
    private static void Place(Node node, Vector2 anchor, Vector2 at)
    {
        var rect = (UiTransform)node.Transform;
        rect.Anchor = anchor;
        rect.AnchoredPosition = at;
    }

    private static StaminaView StaminaGauge(UiNode parent)
    {
        var root = Kit.Node(parent, "stamina", new Vector2(224, 20), new Vector2(0.5f, 1), new Vector2(0, -T.Margin - 72));
        // The performance bar is made first and so lies beneath. The current bar on top is given a
        // fully transparent extra colour, so that the yellow can show where the upper bar is
        // shorter.
        var performance = ProgressBar.Create(root, "performance", new Vector2(224, 20), Color.Hex("#FFE27A"));
        var current = ProgressBar.Create(Kit.Fill(root, "current"), "current", new Vector2(224, 20), T.Go, Color.White.WithAlpha(0));
        // The view takes the current bar first, the reverse of the order of creation; both have
        // the same type, so a swap would go unnoticed by the compiler.
        return root.Add(new StaminaView(current, performance));
    }

    private static StageProgressView DepthBar(UiNode parent)
    {
        // The root is 440 + 120 = 560 tall, which leaves 60 above the track for the level and 60
        // below for the distance. EntryY is 120 + 176 + 56 = 352, and the 48 added to it is half
        // an entry button, so the foot stands at 400 plus one grid step.
        const float Height = 440, Width = 28, RootHeight = Height + 120;
        // Its foot, where the goal box and the distance stand, ends a grid step above the entry buttons.
        var root = Kit.Node(parent, "depth", new Vector2(96, RootHeight), Vector2.Zero, new Vector2(T.Margin + 48, EntryY + 48 + T.Grid + RootHeight / 2));
        var level = Kit.Bright(Kit.Node(root, "level", new Vector2(120, 40), new Vector2(0.5f, 1), new Vector2(12, -20)), "LEVEL 1", T.FontSize.Small);
        var track = Kit.Node(root, "track", new Vector2(Width, Height), at: new Vector2(0, 0));
        // The border scale is the track's narrow side over 208, as the price pill does with its
        // 44; it has to follow the width for the ends to stay round.
        Kit.Image(track, "round", T.Well, borderScale: Width / 208f, sliced: true);
        var checkpoints = Kit.Fill(track, "checkpoints");
        var boxes = Kit.Fill(track, "boxes");
        // Created after the two holders, so the marker stays visible over whatever checkpoints and
        // boxes are put in them.
        var inner = Kit.Node(track, "inner", new Vector2(56), new Vector2(0.5f, 1));
        Kit.Image(inner, "icon_arrow_down");
        var distance = Kit.Bright(Kit.Node(root, "distance", new Vector2(120, 40), new Vector2(0.5f, 0), new Vector2(12, 20)), "0km", T.FontSize.Small);
        return root.Add(new StageProgressView(level, distance, inner, checkpoints, boxes));
    }

    private static RewardButtonView SideOffer(UiNode parent, string name, string icon, int row, bool timed, bool inRow)
    {
        const float Size = 88;
        // In a column, place 0 is at -58, half the slot's height of 116, so its top meets the
        // anchor; each further place is 112 lower. In a row, each place is 100 further left.
        var at = inRow ? new Vector2(-row * (Size + 12), 0) : new Vector2(0, -(Size / 2 + 14) - row * (Size + 24));
        var slot = Kit.Node(parent, name, new Vector2(Size, Size + 28), new Vector2(0.5f, 1), at);
        var view = Kit.Node(slot, "offer", new Vector2(Size, Size + 28), at: new Vector2(28.8f, 0));
        var face = FatButton.Create(view, "button", "", ButtonKind.Video, icon, new Vector2(Size));
        ((UiTransform)face.Node.Transform).AnchoredPosition = new Vector2(0, 14);
        var fillBase = Kit.Image(Kit.Fill(face.Node as UiNode ?? view, "fill base", 8), "round", T.Well, borderScale: 0.4f, sliced: true);
        var overlay = Kit.Node(face.Node as UiNode ?? view, "fill", new Vector2(Size - 24));
        var fill = Kit.Image(overlay, "circle", T.Coin.WithAlpha(0.85f));
        // A partial radial fill draws a slice of the circle, which lets the view show a share of
        // time as a sweep.
        fill.Mode = ImageMode.Partial;
        fill.FillShape = FillShape.Radial;
        // Both countdown layers start off, so a fresh offer shows its plain face until the view
        // enables them.
        fillBase.Enabled = fill.Enabled = false;
        var badge = Kit.Node(face.Node as UiNode ?? view, "ad", new Vector2(44), Vector2.One, new Vector2(-8, -8));
        var ad = Kit.Image(badge, "icon_video");
        // Under the face, on the button's own object, so that it goes with the button.
        var under = Kit.Node((UiNode)face.Node, "text", new Vector2(Size + 24, 32), new Vector2(0.5f, 0), new Vector2(0, -14));
        // Offers without a time limit pass null for both texts, so RewardButtonView has to cope
        // with either being absent.
        var duration = timed ? Kit.Bright(under, "", T.FontSize.Small) : null;
        var timeLeft = timed ? Kit.Bright(Kit.Node(face.Node as UiNode ?? view, "time", new Vector2(Size - 16, 40)), "", T.FontSize.Small) : null;
        if (timeLeft is not null) timeLeft.Enabled = false;
        return view.Add(new RewardButtonView(face.Button, fillBase, fill, ad, duration, timeLeft));
    }

    private static CenterBoostSpeedRewardButtonView CentreOffer(UiNode parent)
    {
        var root = Kit.Node(parent, "centre boost", new Vector2(200, 200), at: new Vector2(0, 120));
        var face = FatButton.Create(root, "button", "", ButtonKind.Video, "icon_speed", new Vector2(168));
        // The ring is 184 wide against the face's 168, so it stands out by 8 all round. As a child
        // of the face it is drawn over it, which is why its colour is half transparent.
        var ring = Kit.Node(face.Node as UiNode ?? root, "countdown", new Vector2(184));
        var fill = Kit.Image(ring, "circle", T.Coin.WithAlpha(0.5f));
        fill.Mode = ImageMode.Partial;
        fill.FillShape = FillShape.Radial;
        // The ring lies over the button, so it must not take hits, or presses would land on it and
        // not on the face.
        fill.HitTarget = false;
        var x = Kit.Bright(Kit.Node(face.Node as UiNode ?? root, "times", new Vector2(96, 48), new Vector2(0.5f, 0), new Vector2(0, 36)), "2", T.FontSize.Title);
        Kit.Image(Kit.Node(face.Node as UiNode ?? root, "ad", new Vector2(56), Vector2.One, new Vector2(-12, -12)), "icon_video");
        return root.Add(new CenterBoostSpeedRewardButtonView(face.Button, x, fill));
    }

    private static BoostButtonView JetButton(UiNode parent)
    {
        const float Size = 120;
        // Anchored at the bottom right; half the size is added to the margin so that the button's
        // right edge meets the margin.
        var root = Kit.Node(parent, "jet", new Vector2(Size), Vector2.UnitX, new Vector2(-T.Margin - Size / 2, EntryY + 8));
        var group = root.Add(new UiGroup());
        var face = FatButton.Create(root, "button", "", ButtonKind.Coin, "icon_rocket", new Vector2(Size));
        var ring = Kit.Node(face.Node as UiNode ?? root, "fill", new Vector2(Size - 28));
        var fill = Kit.Image(ring, "circle", Color.White.WithAlpha(0.45f));
        fill.Mode = ImageMode.Partial;
        fill.FillShape = FillShape.Radial;
        fill.HitTarget = false;
        var skip = Kit.Node(face.Node as UiNode ?? root, "skip", new Vector2(52), Vector2.One, new Vector2(-6, -6));
        Kit.Image(skip, "icon_video");
        return root.Add(new BoostButtonView(group, face.Button, fill, skip));
    }

    private static FatButton EntryButton(UiNode parent, string name, string icon, int column, out UiImage noti)
    {
        var button = FatButton.Create(parent, name, "", ButtonKind.Plain, icon, new Vector2(96));
        // Columns 0, 1 and 2 come to x = 56, 168 and 280, which leaves 16 between buttons 96 wide.
        // Column 1 is taken by the quest button, placed in Build.
        Place(button.Node, new Vector2(0, 0.5f), new Vector2(48 + column * 112 + 8, 0));
        // The badge goes back to the caller, which decides whether a view drives it or it stays
        // hidden.
        noti = Badge.Create((UiNode)button.Node, 36);
        return button;
    }

    private static ControlButtonsView ControlBar(UiNode parent)
    {
        var bar = Kit.Node(parent, "bar", new Vector2(0, BarHeight), new Vector2(0.5f, 0), new Vector2(0, BarBottom + BarHeight / 2));
        var bar2 = (UiTransform)bar.Transform;
        // Separate left and right anchors stretch the bar with the screen. The width in SizeDelta
        // then counts as a difference from the parent's, so -2 margins leaves one margin free at
        // each end.
        bar2.AnchorMin = new Vector2(0, 0);
        bar2.AnchorMax = new Vector2(1, 0);
        bar2.SizeDelta = new Vector2(-2 * T.Margin, BarHeight);
        (string Name, string Caption, string Icon)[] buttons = [("add", "Digger", "icon_pickaxe"), ("merge", "Merge", "icon_merge"), ("upgrade", "Ship", "icon_ship"), ("speed", "Speed", "icon_speed"), ("income", "Income", "icon_income")];
        // The order of the table above is a contract: the view takes the five parts by position,
        // so moving a row changes which action a button performs, not only where it stands. The
        // count of 5 is repeated in the loop and in UpgradeButton's anchor.
        var parts = new UpgradeButtonParts[5];
        for (var i = 0; i < 5; i++) parts[i] = UpgradeButton(bar, buttons[i].Name, buttons[i].Caption, buttons[i].Icon, i);
        return bar.Add(new ControlButtonsView(parts[0], parts[1], parts[2], parts[3], parts[4]));
    }

    private static UpgradeButtonParts UpgradeButton(UiNode bar, string name, string caption, string icon, int index)
    {
        const float Width = 112;
        var slot = new UiNode(name, bar);
        // The anchors fall at 0.1, 0.3, 0.5, 0.7 and 0.9 of the bar, so the slots stay evenly
        // spread at any screen width.
        slot.Rect.AnchorMin = slot.Rect.AnchorMax = new Vector2((index + 0.5f) / 5, 0.5f);
        slot.Rect.SizeDelta = new Vector2(Width, BarHeight);
        var group = slot.Add(new UiGroup());
        // The face is 120 tall and hangs from the top of the 176 slot, so it covers 56 to 176. The
        // price pill below covers 2 to 46, which leaves a gap of 10.
        var face = FatButton.Create(slot, "button", "", ButtonKind.Go, icon, new Vector2(Width, 120));
        ((UiTransform)face.Node.Transform).Anchor = new Vector2(0.5f, 1);
        ((UiTransform)face.Node.Transform).AnchoredPosition = new Vector2(0, -60);
        var gray = Kit.Image(Kit.Fill((UiNode)face.Node, "gray"), "button_grey", borderScale: 0.4f, sliced: true);
        gray.HitTarget = false;
        // The grey layer starts invisible and is handed over in the parts, so dimming is a matter
        // of raising its alpha.
        gray.Alpha = 0;
        // The icon stays on top of the grey, so a dimmed button still says what it does.
        face.Icon?.Node.Transform.SetAsLastSibling();
        // Moved after the icon so that it ends up above it. The caption and the video badge are
        // created later still, and therefore also stay clear of the grey.
        face.Content.Transform.SetAsLastSibling();
        var title = Kit.Bright(Kit.Node((UiNode)face.Node, "caption", new Vector2(Width - 16, 28), new Vector2(0.5f, 0), new Vector2(0, 30)), caption, T.FontSize.Small);
        var pricePill = Kit.Node(slot, "price", new Vector2(Width, 44), new Vector2(0.5f, 0), new Vector2(0, 24));
        Kit.Image(pricePill, "round", T.Well, borderScale: 44 / 208f, sliced: true);
        var price = Kit.Bright(Kit.Fill(pricePill, "text", 4), "$0", T.FontSize.Body);
        var freeNode = Kit.Node((UiNode)face.Node, "free", new Vector2(48), Vector2.One, new Vector2(-4, -4));
        var free = Kit.Image(freeNode, "icon_video");
        return new UpgradeButtonParts(face.Button, group, title, price, free, [gray]);
    }

    private static TapInstructionView TapHint(UiNode parent)
    {
        // Below the crew, so that the hint never hides a digger.
        // Over the back of the hole, with the hand beside the leader: the crew stays in sight.
        var root = Kit.Node(parent, "tap hint", new Vector2(400, 200), at: new Vector2(0, -40));
        var whole = Kit.Fill(root, "whole");
        var message = Kit.Bright(Kit.Node(whole, "message", new Vector2(400, 56), new Vector2(0.5f, 1), new Vector2(0, -28)), "", T.FontSize.Message);
        // The hand is a sibling of "whole", not its child, so the view can hide or move either
        // without the other.
        var hand = Kit.Node(root, "hand", new Vector2(96), at: new Vector2(120, -30));
        var handImage = Kit.Image(hand, "icon_hand");
        // Neither the hand nor the message takes hits, so a tap on the hint reaches the tap panel
        // behind it.
        handImage.HitTarget = false;
        message.HitTarget = false;
        return root.Add(new TapInstructionView(whole, hand, message));
    }

    private static void Tutorial(UiNode parent)
    {
        var root = Kit.Fill(parent, "tutorial");
        // The highlighted buttons are fat buttons; the hole follows their rounded corners.
        var mask = root.Add(new UiCutOut { Color = T.Backdrop, CornerRadius = 36 });
        // Hangs from the top, its panel below the money counter.
        var messageBox = Kit.Node(root, "message", new Vector2(560, 280));
        // With the pivot on the top edge, the box's position means its top and the content hangs
        // down from there. The panel fills the lowest 120 of its 280, which leaves 160 free above
        // it.
        messageBox.Rect.Pivot = new Vector2(0.5f, 1);
        var panel = Kit.Node(messageBox, "panel", new Vector2(560, 120), new Vector2(0.5f, 0), new Vector2(0, 60));
        Kit.Image(panel, "panel", borderScale: 0.4f, sliced: true);
        var message = Kit.Dark(Kit.Fill(panel, "text", 20), "", T.FontSize.Message);
        message.Wrap = true;
        // The overlay lays the area over the highlighted button; the hand's anchor points into it.
        var area = Kit.Node(root, "hand area", new Vector2(112));
        var handBox = Kit.Node(area, "hand box", new Vector2(112));
        var hand = Kit.Node(handBox, "hand", new Vector2(112), at: new Vector2(24, -40));
        // The hand is drawn over the button it points at, so it must let presses through.
        Kit.Image(hand, "icon_hand").HitTarget = false;
        // The overlay is added once the mask, message and hand exist, as it takes them all in its
        // constructor.
        root.Add(new TutorialOverlay(mask, messageBox, message, handBox, hand));
    }
}
