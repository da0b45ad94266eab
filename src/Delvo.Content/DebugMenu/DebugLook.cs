using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;

namespace Delvo.Content.DebugMenu;

/// <summary>
/// The developers' overlay's look: plain dark rows with white text in the Japanese subset face,
/// set apart from the game's own screens on purpose, so that nobody takes it for part of play.
/// </summary>
internal static class DebugLook
{
    public const float RowHeight = 64;
    public const float TextSize = 26;

    /// <summary>For the one-character captions (close, plus, minus), whose glyphs sit small in the face.</summary>
    public const float SignSize = 44;
    public const float Gap = 8;

    public static readonly Color Sheet = Color.Hex("#151833").WithAlpha(0.92f);
    public static readonly Color Row = Color.Hex("#343B6B");
    public static readonly Color Field = Color.Hex("#F4F1E8");
    public static readonly Color Accent = Color.Hex("#2FA8FF");
    public static readonly Color Off = Color.Hex("#6B7394");

    public static UiImage Round(UiNode node, Color color) => Kit.Image(node, "round", color, borderScale: 20 / 104f, sliced: true);

    public static Label Text(UiNode node, string text, TextAlign align = TextAlign.Left, Color? color = null) =>
        node.Add(new Label(ThemeAssets.DebugFont, text, TextSize) { Align = align, Color = color ?? Color.White, ShrinkToFit = true, MinSize = 14 });

    /// <summary>A rounded button of the given size at a right-anchored place, with a caption.</summary>
    public static UiButton Button(UiNode parent, string name, string caption, Vector2 size, Vector2 anchor, Vector2 at, Color color, float textSize = TextSize)
    {
        var n = Kit.Node(parent, name, size, anchor, at);
        Round(n, Color.White);
        Text(Kit.Fill(n, "caption", 4), caption, TextAlign.Center).FontSize = textSize;
        return n.Add(Tinted(new UiButton { PressedScale = 0.96f }, color));
    }

    /// <summary>A button tints its image itself, so its colour goes into its looks rather than the image.</summary>
    public static UiButton Tinted(UiButton button, Color color)
    {
        button.NormalColor = color;
        button.PressedColor = color * new Color(0.8f, 0.8f, 0.8f);
        button.DisabledColor = color;
        return button;
    }
}
