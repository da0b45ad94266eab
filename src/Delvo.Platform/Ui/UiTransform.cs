using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>
/// The transform of an interface node: a rectangle placed inside its parent's rectangle.
/// Anchors (0 to 1 of the parent's size) fix the corners of an anchor box; the size delta is
/// added to that box, and the anchored position moves the pivot away from its place inside it.
/// With both anchors equal the size delta is simply the size. Interface space has y up.
///
/// The layout is kept current eagerly: a change here, or in a parent's size, moves the pivot
/// (the local position) and resizes the rectangle at once, so hit tests and reads right after a
/// change see the new layout. Setting the local position directly is overwritten by the next layout.
/// </summary>
public sealed class UiTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100, 100);
    private RectF _rect;

    internal UiTransform(Node node) : base(node) { }

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point (0 to 1 of the own size) that sits at the anchored position and that scale and rotation turn about.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public RectF Rect => _rect;

    public Vector2 Size => _rect.Size;

    /// <summary>Bumped whenever the size changes; graphics compare it to know when to rebuild.</summary>
    public int SizeVersion { get; private set; }

    /// <summary>Both anchors at one point.</summary>
    public Vector2 Anchor
    {
        set
        {
            _anchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = new Vector2(-2 * inset);
        Refresh();
    }

    /// <summary>Sets the size, keeping the anchors: the size delta takes up the difference from the anchor box.</summary>
    public void SetSize(Vector2 size)
    {
        var box = ParentSize * (_anchorMax - _anchorMin);
        SizeDelta = size - box;
    }

    public void SetWidth(float w) => SetSize(new Vector2(w, _rect.Height));

    public void SetHeight(float h) => SetSize(new Vector2(_rect.Width, h));

    /// <summary>Four corners in screen pixels (bottom-left, bottom-right, top-right, top-left).</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var m = LocalToWorld;
        corners[0] = Apply(m, _rect.Min);
        corners[1] = Apply(m, new Vector2(_rect.XMax, _rect.Y));
        corners[2] = Apply(m, _rect.Max);
        corners[3] = Apply(m, new Vector2(_rect.X, _rect.YMax));
    }

    /// <summary>The bounding box of the rectangle in screen pixels.</summary>
    public RectF ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a screen point falls inside the rectangle, turned and scaled as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => _rect.Contains(ScreenToLocal(screen));

    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var p = Vector3.Transform(new Vector3(screen, 0), WorldToLocal);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 LocalToScreen(Vector2 local) => Apply(LocalToWorld, local);

    internal static Vector2 Apply(in Matrix4x4 m, Vector2 p) =>
        new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);

    private Vector2 ParentSize => (Parent as UiTransform)?._rect.Size ?? Vector2.Zero;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Refresh();
    }

    protected override void OnParentChanged() => Refresh();

    /// <summary>Places the pivot and sizes the rectangle from the parent's rectangle, then the children's.</summary>
    internal void Refresh()
    {
        var parent = (Parent as UiTransform)?._rect ?? default;
        var boxMin = parent.Min + parent.Size * _anchorMin;
        var boxMax = parent.Min + parent.Size * _anchorMax;
        var size = boxMax - boxMin + _sizeDelta;
        var pivotAt = boxMin + (boxMax - boxMin) * _pivot + _anchoredPosition;
        var local = LocalPosition;
        if (local.X != pivotAt.X || local.Y != pivotAt.Y) LocalPosition = new Vector3(pivotAt, local.Z);
        var rect = new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (rect == _rect) return;
        var resized = rect.Size != _rect.Size;
        _rect = rect;
        if (resized) SizeVersion++;
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is UiTransform child) child.Refresh();
        }
    }
}
