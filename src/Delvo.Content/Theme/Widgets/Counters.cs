using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Theme;

/// <summary>The money counter over the world: a dark pill with the coin icon at its left end and the amount in white.</summary>
public sealed class CoinCounter : Component
{
    private CoinCounter(Label amount, UiImage coin)
    {
        Amount = amount;
        Coin = coin;
    }

    public Label Amount { get; }

    /// <summary>The coin icon; flying coins aim at it and a gain punches it.</summary>
    public UiImage Coin { get; }

    public string Text
    {
        get => Amount.Text;
        set => Amount.Text = value;
    }

    public static CoinCounter Create(UiNode parent, string name = "coins", float width = 224)
    {
        const float Height = 56;
        var root = Kit.Node(parent, name, new Vector2(width, Height));
        var well = Kit.Fill(root, "well");
        Kit.Image(well, "round", Theme.Well, borderScale: Height / 208f, sliced: true);
        var coin = Kit.Node(root, "coin", new Vector2(72), new Vector2(0, 0.5f), new Vector2(12, 0));
        var coinImage = Kit.Image(coin, "icon_coin");
        var text = new UiNode("amount", root);
        text.Rect.Stretch();
        text.Rect.SizeDelta = new Vector2(-(56 + 24), -8);
        text.Rect.AnchoredPosition = new Vector2(24, 2);
        var label = Kit.Bright(text, "0", Theme.FontSize.Counter, TextAlign.Center);
        return root.Add(new CoinCounter(label, coinImage));
    }
}

/// <summary>A bar that fills from the left: a dark track and a rounded, tinted fill.</summary>
public sealed class ProgressBar : Component, IFillTarget
{
    private float _amount;

    private ProgressBar(UiTransform fill, UiImage fillImage)
    {
        Fill = fill;
        FillImage = fillImage;
    }

    public UiTransform Fill { get; }

    public UiImage FillImage { get; }

    /// <summary>How full, 0 to 1.</summary>
    public float FillAmount
    {
        get => _amount;
        set
        {
            _amount = Math.Clamp(value, 0, 1);
            Fill.AnchorMax = new Vector2(_amount, 1);
            // Below its own height the fill would lose its round ends, so it fades in instead.
            var minShare = Fill.Size.Y / MathF.Max(1, ((UiTransform)Fill.Parent!).Size.X);
            FillImage.Alpha = _amount <= 0 ? 0 : MathF.Min(1, _amount / MathF.Max(1e-3f, minShare));
        }
    }

    public static ProgressBar Create(UiNode parent, string name, Vector2 size, Color? color = null, Color? track = null)
    {
        var root = Kit.Node(parent, name, size);
        Kit.Image(root, "round", track ?? Theme.Well, borderScale: size.Y / 208f, sliced: true);
        var inner = Kit.Fill(root, "inner", 5);
        var fill = new UiNode("fill", inner);
        fill.Rect.AnchorMin = Vector2.Zero;
        fill.Rect.AnchorMax = new Vector2(0, 1);
        fill.Rect.SizeDelta = Vector2.Zero;
        var image = Kit.Image(fill, "pill", color ?? Theme.Go, borderScale: (size.Y - 10) / 128f, sliced: true);
        var bar = root.Add(new ProgressBar(fill.Rect, image));
        bar.FillAmount = 0;
        return bar;
    }
}

/// <summary>
/// The notice mark on a corner of what it marks: one picture, so that enabling or disabling its
/// image shows or hides the whole mark.
/// </summary>
public static class Badge
{
    public static UiImage Create(UiNode parent, float size = 40)
    {
        var root = Kit.Node(parent, "badge", new Vector2(size), Vector2.One, new Vector2(-size * 0.2f, -size * 0.2f));
        var image = Kit.Image(root, "notice");
        image.HitTarget = false;
        return image;
    }
}
