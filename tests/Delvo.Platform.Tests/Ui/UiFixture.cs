using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;

namespace Delvo.Platform.Tests.Ui;

/// <summary>Small pieces for interface tests: a fixed-pitch font and a canvas with boxes on it.</summary>
internal static class UiFixture
{
    /// <summary>A font of base size 10 in which every printable character is 10 wide, with lines 12 apart.</summary>
    public static readonly DistanceFont Font = new("Fixed", 10, 9, -3, 12, 2, new Texture(64, 64),
        Enumerable.Range(32, 95).Select(c => new FontGlyph(c, 10, 0, 9, 0, 0, 8, 12)));

    public static UiNode UiCanvas(int sortOrder = 0, string name = "canvas")
    {
        var root = new UiNode(name);
        root.Add(new UiCanvas(sortOrder));
        return root;
    }

    /// <summary>A box with a plain image, placed by its centre in its parent (whose centre is the origin).</summary>
    public static UiNode Box(UiNode parent, string name, Vector2 center, Vector2 size)
    {
        var n = new UiNode(name, parent);
        n.Rect.SizeDelta = size;
        n.Rect.AnchoredPosition = center;
        n.Add(new UiImage());
        return n;
    }

    public static UiNode ButtonBox(UiNode parent, string name, Vector2 center, Vector2 size, List<string>? clicks = null)
    {
        var n = Box(parent, name, center, size);
        var b = n.Add(new UiButton());
        if (clicks is not null) R3.ObservableSubscribeExtensions.Subscribe(b.OnClick, _ => clicks.Add(name));
        return n;
    }
}
