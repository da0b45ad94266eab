using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>Space kept free inside a rectangle, in interface units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }
}

/// <summary>
/// Places the active children of its node once a frame, before drawing. Children are anchored
/// at the top left of the node; a group sets their anchored positions (and sizes, where it
/// controls them), so these are not to be set by hand on laid-out children.
/// </summary>
public abstract class ChildLayout : Component, ILayoutSize
{
    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the children sit when they do not fill the node: 0 is left or bottom, 1 right or top.</summary>
    public Vector2 ChildPlacement { get; set; } = new(0, 1);

    public UiTransform Rect => (UiTransform)Transform;

    public float PreferredWidth => Measure(true);

    public float PreferredHeight => Measure(false);

    internal abstract void Arrange();

    protected abstract float Measure(bool horizontal);

    /// <summary>Puts a child's rectangle with its top-left corner at (x, -y) from the node's top left.</summary>
    protected static void Place(UiTransform child, float x, float y, float w, float h)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = new Vector2(w, h);
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * w, -(y + (1 - child.Pivot.Y) * h));
        FitToContent.FitNow(child.Node);
    }

    /// <summary>How many children take part in the layout.</summary>
    protected int CountChildren()
    {
        var n = 0;
        var t = Rect;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Takes(t.GetChild(i))) n++;
        }
        return n;
    }

    protected static bool Takes(Transform t) => t is UiTransform && t.Node.ActiveSelf;
}

/// <summary>Stacks children in a column (vertical) or a row (horizontal).</summary>
public sealed class LinearLayout(bool vertical) : ChildLayout
{
    public bool Vertical { get; } = vertical;

    /// <summary>Sets each child's size along the axis to its preferred size (true) or keeps it.</summary>
    public bool ControlMainSize { get; set; } = true;

    /// <summary>Stretches each child across the node (true) or keeps its cross size.</summary>
    public bool StretchCross { get; set; } = true;

    internal override void Arrange()
    {
        var t = Rect;
        var size = t.Size;
        var cross = Vertical ? size.X - Padding.Left - Padding.Right : size.Y - Padding.Top - Padding.Bottom;
        var total = Measure(Vertical);
        var free = (Vertical ? size.Y : size.X) - total;
        var flexSum = 0f;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Takes(t.GetChild(i))) flexSum += LayoutSizes.Flexible(t.GetChild(i).Node);
        }
        // Without flexible children the leftover space goes to the alignment instead.
        var offset = flexSum > 0 || free <= 0 ? 0 : free * (Vertical ? 1 - ChildPlacement.Y : ChildPlacement.X);
        var cursor = (Vertical ? Padding.Top : Padding.Left) + offset;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (!Takes(c)) continue;
            var rt = (UiTransform)c;
            var view = new UiNodeView(c.Node, rt);
            var main = ControlMainSize ? LayoutSizes.Preferred(view, !Vertical) : Vertical ? rt.Size.Y : rt.Size.X;
            if (flexSum > 0 && free > 0) main += free * LayoutSizes.Flexible(c.Node) / flexSum;
            var across = StretchCross ? cross : Vertical ? rt.Size.X : rt.Size.Y;
            var crossAt = StretchCross ? 0 : (cross - across) * (Vertical ? ChildPlacement.X : 1 - ChildPlacement.Y);
            if (Vertical) Place(rt, Padding.Left + crossAt, cursor, across, main);
            else Place(rt, cursor, Padding.Top + crossAt, main, across);
            cursor += main + Spacing;
        }
    }

    protected override float Measure(bool horizontal)
    {
        var t = Rect;
        var along = horizontal != Vertical;
        var sum = 0f;
        var max = 0f;
        var n = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (!Takes(c)) continue;
            var v = LayoutSizes.Preferred(new UiNodeView(c.Node, (UiTransform)c), horizontal);
            sum += v;
            max = MathF.Max(max, v);
            n++;
        }
        var pad = horizontal ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
        return along ? sum + Spacing * Math.Max(0, n - 1) + pad : max + pad;
    }
}

/// <summary>Places children in cells of one size, row by row from the top left.</summary>
public sealed class CellGrid : ChildLayout
{
    public Vector2 Cell { get; set; } = new(100, 100);

    public Vector2 Gap { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    private int ColumnCount()
    {
        if (Columns > 0) return Columns;
        var w = Rect.Size.X - Padding.Left - Padding.Right;
        return Math.Max(1, (int)MathF.Floor((w + Gap.X) / (Cell.X + Gap.X)));
    }

    internal override void Arrange()
    {
        var t = Rect;
        var cols = ColumnCount();
        var k = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (!Takes(c)) continue;
            var x = Padding.Left + (k % cols) * (Cell.X + Gap.X);
            var y = Padding.Top + (k / cols) * (Cell.Y + Gap.Y);
            Place((UiTransform)c, x, y, Cell.X, Cell.Y);
            k++;
        }
    }

    protected override float Measure(bool horizontal)
    {
        var n = CountChildren();
        var cols = ColumnCount();
        if (horizontal) return Padding.Left + Padding.Right + cols * Cell.X + Math.Max(0, cols - 1) * Gap.X;
        var rows = (n + cols - 1) / cols;
        return Padding.Top + Padding.Bottom + rows * Cell.Y + Math.Max(0, rows - 1) * Gap.Y;
    }
}
