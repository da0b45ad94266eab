using System.Numerics;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

public enum UiScaling
{
    /// <summary>One interface unit is one screen pixel.</summary>
    ConstantPixelSize,

    /// <summary>Scaled against the reference size, blending width and height by <see cref="UiCanvas.Match"/>.</summary>
    ScaleWithScreenSize,

    /// <summary>Scaled so that the whole reference size fits; the longer side gains room.</summary>
    Expand,
}

/// <summary>
/// The root of an overlay interface drawn over the screen. Canvases draw in <see cref="SortOrder"/>
/// (higher on top). The canvas node's rectangle is the screen measured in interface units: it is
/// scaled uniformly, so the layout is never stretched, and drawn at the screen's own resolution,
/// so it stays sharp. A canvas must sit on the root node of an interface tree; a canvas inside
/// another canvas's tree is drawn and hit on its own, by its own sort order.
/// </summary>
public sealed class UiCanvas : Component
{
    private int _sortOrder;

    public UiCanvas(int sortOrder = 0) => _sortOrder = sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (IsActiveAndEnabled) Host.System<UiSystem>().Resort();
        }
    }

    public UiScaling Scaling { get; set; } = UiScaling.Expand;

    public Vector2 ReferenceSize { get; set; } = new(ScreenInfo.DesignWidth, ScreenInfo.DesignHeight);

    /// <summary>For <see cref="UiScaling.ScaleWithScreenSize"/>: 0 follows the width, 1 the height, between blends them.</summary>
    public float Match { get; set; }

    /// <summary>Screen pixels per interface unit, as last fitted.</summary>
    public float ScaleFactor { get; private set; } = 1;

    public UiTransform Rect => Transform as UiTransform ?? throw new InvalidOperationException("A canvas needs an interface node.");

    internal int Order { get; set; }

    protected internal override void OnEnabled()
    {
        Fit(Host.Screen);
        Host.System<PointerRouter>();
        Host.System<UiSystem>().Add(this);
    }

    protected internal override void OnDisabled() => Host.System<UiSystem>().Remove(this);

    /// <summary>Makes the canvas rectangle cover the screen at the current scale.</summary>
    internal void Fit(ScreenInfo screen)
    {
        var size = new Vector2(Math.Max(1, screen.Width), Math.Max(1, screen.Height));
        ScaleFactor = Scaling switch
        {
            UiScaling.ConstantPixelSize => 1,
            UiScaling.Expand => MathF.Min(size.X / ReferenceSize.X, size.Y / ReferenceSize.Y),
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(size.X / ReferenceSize.X), MathF.Log2(size.Y / ReferenceSize.Y), Match)),
        };
        var rt = Rect;
        if (rt.Parent is not null) return;
        // Uniform, so that a 3D preview rig standing under a popup keeps its shape: the camera and the
        // object shrink together along every axis and the picture stays the same at any window size.
        var scale = new Vector3(ScaleFactor);
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = size / ScaleFactor;
    }

    /// <summary>A screen point in this canvas's units, from its bottom left.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Rect.ScreenToLocal(screen);
}
