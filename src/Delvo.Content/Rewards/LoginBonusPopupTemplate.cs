/*
 * Builds the login calendar's node tree and hands its pieces to LoginBonusPopup, added last
 * because its constructor takes the finished cells and buttons. Build reshapes the common
 * PopupFrame, calls Day once for each day and adds a second button; Day assembles one card and
 * gives its pieces to a LoginBonusCell. Both card backgrounds come from TintedRound, whose static
 * cache is shared by all cells and by later builds in the same process.
 */
using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Rewards;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Rewards;

/// <summary>
/// The seven-day calendar: four days over three, the seventh wider for the big prize; received
/// days dimmed with a tick, today gold with turning rays. Below, the green button takes today and,
/// where the tuning allows, the blue one takes every day left after a video.
/// </summary>
public static class LoginBonusPopupTemplate
{
    public const int Days = 7;
    private const float PanelWidth = 592, PanelHeight = 824, Cell = 124, Gap = 12;

    public static Node Build(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Daily Bonus", "Come back every day for a new prize!", "Collect", ButtonKind.Go, "icon_check");
        // The frame brings one prize with rays, while here each day card carries its own, so these
        // are switched off.
        frame.Rays.SetActive(false);
        frame.Prize.SetActive(false);
        frame.CloseButton.Node.SetActive(false);
        var panel = frame.Panel.Rect;
        panel.SizeDelta = new Vector2(PanelWidth, PanelHeight);
        // Moving the title's parent takes the title along; y = 824 / 2 = 412 is the panel's top
        // edge, as positions count from its centre.
        frame.Title.Node.Parent!.Transform.Cast().AnchoredPosition = new Vector2(0, PanelHeight / 2);
        frame.Message.Node.Transform.Cast().AnchoredPosition = new Vector2(0, PanelHeight / 2 - 112);
        frame.Message.FontSize = Theme.Theme.FontSize.Body;
        var cells = new List<LoginBonusCell>();
        for (var i = 0; i < Days; i++) cells.Add(Day(frame.Panel, i));
        var get = frame.MainButton;
        // 240 wide around -128 spans -248 to -8, and the second button's 264 around 132 spans 0 to
        // 264, which leaves 8 between them. A new width for either means moving the centres too.
        get.Node.Transform.Cast().AnchoredPosition = new Vector2(-128, -PanelHeight / 2 + 88);
        get.Node.Transform.Cast().SizeDelta = new Vector2(240, Theme.Theme.ButtonHeight);
        var all = FatButton.Create(frame.Panel, "all", "Get all", ButtonKind.Video, "icon_video", new Vector2(264, Theme.Theme.ButtonHeight));
        all.Node.Transform.Cast().AnchoredPosition = new Vector2(132, -PanelHeight / 2 + 88);
        var loading = Kit.Node((UiNode)all.Node, "loading", new Vector2(40), new Vector2(1, 1), new Vector2(-16, -16));
        Kit.Image(loading, "rays", Theme.Theme.Coin);
        loading.Add(new Spin(180));
        var root = frame.Node;
        PopupMotion.Animate(root);
        root.Add(new LoginBonusPopup(new PopupParts(Title: frame.Title, Description: frame.Message, NoButton: get.Button, NoText: get.Caption), cells, all.Button, loading, all.Icon!.Node));
        return root;
    }

    private static LoginBonusCell Day(UiNode panel, int i)
    {
        var last = i == Days - 1;
        // Indices 0 to 3 fill the upper row; 4 to 6 start again at column 0 in the lower one.
        var row = i < 4 ? 0 : 1;
        var col = i < 4 ? i : i - 4;
        var width = last ? 2 * Cell + Gap : Cell;
        var top = PanelHeight / 2 - 184;
        // Centres lie 136 apart, so the upper row has -204, -68, 68 and 204. The last day would
        // start at 68 and moves half a step to 136; at 260 wide it spans 6 to 266, ending flush
        // with day four (204 + 62).
        var x = row == 0 ? (col - 1.5f) * (Cell + Gap) : (col - 1.5f) * (Cell + Gap) + (last ? (Cell + Gap) / 2 : 0);
        var size = new Vector2(width, 172);
        // The 86 is half the card height, turning a top edge into a centre: 412 - 184 - 86 = 142
        // for the upper row, and 184 less, -42, for the lower.
        var node = Kit.Node(panel, $"day{i + 1}", size, at: new Vector2(x, top - row * (172 + Gap) - 86));
        // Made before the card, so that it lies behind it, and 60 wider, so that 30 shows on
        // either side. It is the card's sibling: moving or scaling the card's transform leaves the
        // rays alone.
        var ray = Kit.Node(node, "ray", new Vector2(width + 60), at: new Vector2(0, 8));
        Kit.Image(ray, "rays", Theme.Theme.Coin.WithAlpha(0.7f));
        ray.Add(new Spin(30));
        var card = Kit.Fill(node, "card");
        var bg = Kit.Image(card, "round", borderScale: 0.25f, sliced: true);
        var day = Kit.Dark(Kit.Node(card, "day", new Vector2(width - 16, 36), new Vector2(0.5f, 1), new Vector2(0, -24)), "day1", Theme.Theme.FontSize.Small);
        var thumbs = new List<LoginBonusThumb>();
        var slots = last ? 2 : 1;
        for (var k = 0; k < slots; k++)
        {
            // Two slots sit at -68 and 68, one ordinary cell step apart; a single slot is centred.
            var thumbX = slots == 1 ? 0 : (k - 0.5f) * (Cell + Gap);
            var slot = Kit.Node(card, $"thumb{k}", new Vector2(Cell - 16, 112), at: new Vector2(thumbX, -14));
            var imageNode = Kit.Node(slot, "image", new Vector2(64), at: new Vector2(0, 12));
            var image = Kit.Image(imageNode, "icon_coin");
            var count = Kit.Bright(Kit.Node(slot, "count", new Vector2(Cell - 12, 36), at: new Vector2(0, -36)), "", Theme.Theme.FontSize.Small);
            thumbs.Add(slot.Add(new LoginBonusThumb(image, count)));
        }
        // Child order matters from here: the overlay dims the thumbs made before it, and the tick,
        // made after it, stays bright.
        var overlay = Kit.Fill(card, "overlay");
        Kit.Image(overlay, "round", Theme.Theme.Ink.WithAlpha(0.45f), borderScale: 0.25f, sliced: true);
        var check = Kit.Node(card, "check", new Vector2(72), at: new Vector2(0, -10));
        Kit.Image(check, "icon_check");
        var cell = node.Add(new LoginBonusCell(day, bg, overlay, check, thumbs, Plain(), Today(), ray, card.Transform));
        return cell;
    }

    private static Sprite Plain() => TintedRound("login_day", Theme.Theme.PanelColor * 0.96f);

    private static Sprite Today() => TintedRound("login_today", Theme.Theme.Coin);

    private static readonly Dictionary<string, Sprite> Tinted = [];

    /// <summary>The rounded card drawing in one colour; the cell swaps sprites, not tints, so the highlight stays part of the card.</summary>
    private static Sprite TintedRound(string name, Color colour)
    {
        // Held while painting as well, so that two callers cannot both build the same sprite. The
        // name alone is the key: a second colour under a known name would get the first colour's
        // sprite.
        lock (Tinted)
        {
            if (Tinted.TryGetValue(name, out var s)) return s;
            var round = ThemeAssets.Sprite("round");
            var src = round.Texture;
            var tex = new Texture(src.Width, src.Height, name: name);
            for (var y = 0; y < src.Height; y++)
            {
                for (var x = 0; x < src.Width; x++)
                {
                    var c = src.GetPixel(x, y);
                    // Only the alpha comes from the drawing, which keeps its rounded outline; the
                    // alpha of the colour passed in is ignored.
                    tex.SetPixel(x, y, new Color(colour.R, colour.G, colour.B, c.A));
                }
            }
            // The source's border is carried over because the card image is drawn sliced; without
            // it the corners would stretch.
            s = new Sprite(tex, border: round.Border, name: name);
            Tinted[name] = s;
            return s;
        }
    }
}
