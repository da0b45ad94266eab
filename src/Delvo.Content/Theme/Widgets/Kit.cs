using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;

namespace Delvo.Content.Theme;

/// <summary>The small steps every widget is built from: a placed node, a themed image, a themed text.</summary>
public static class Kit
{
    /// <summary>A node of the given size whose centre sits at <paramref name="at"/> from its anchor.</summary>
    public static UiNode Node(UiNode parent, string name, Vector2 size, Vector2? anchor = null, Vector2? at = null)
    {
        var n = new UiNode(name, parent);
        n.Rect.Anchor = anchor ?? new Vector2(0.5f);
        n.Rect.SizeDelta = size;
        n.Rect.AnchoredPosition = at ?? Vector2.Zero;
        return n;
    }

    /// <summary>A node stretched over its parent, inset on each side.</summary>
    public static UiNode Fill(UiNode parent, string name, float inset = 0)
    {
        var n = new UiNode(name, parent);
        n.Rect.Stretch(inset);
        return n;
    }

    /// <summary>A theme sprite on the node; sliced ones keep corners of <paramref name="borderScale"/> times their drawn size.</summary>
    public static UiImage Image(UiNode node, string sprite, Color? tint = null, float borderScale = 0.5f, bool sliced = false)
    {
        var s = ThemeAssets.Sprite(sprite);
        var img = node.Add(new UiImage(s, sliced ? ImageMode.NineSlice : ImageMode.Whole) { BorderScale = borderScale, KeepAspect = !sliced });
        img.Color = tint ?? Color.White;
        return img;
    }

    /// <summary>White text with a dark outline, for text over the world and on coloured buttons.</summary>
    public static Label Bright(UiNode node, string text, float size, TextAlign align = TextAlign.Center) =>
        node.Add(new Label(Theme.Font, text, size)
        {
            Align = align,
            Color = Color.White,
            OutlineColor = Theme.Ink,
            OutlineWidth = Theme.TextOutline * size / Theme.FontSize.Button,
            ShrinkToFit = true,
            MinSize = 20,
        });

    /// <summary>Dark text without an outline, for text on cream panels.</summary>
    public static Label Dark(UiNode node, string text, float size, TextAlign align = TextAlign.Center) =>
        node.Add(new Label(Theme.Font, text, size) { Align = align, Color = Theme.Ink, ShrinkToFit = true, MinSize = 20 });
}
