using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollEnds
{
    /// <summary>Stops hard at the ends.</summary>
    Clamped,

    /// <summary>Gives way past an end while dragged and springs back once let go.</summary>
    Elastic,
}

/// <summary>
/// Moves a content node inside a clipped viewport by dragging and by the wheel. A drag carries
/// on with its speed after release and slows down (<see cref="CoastKeep"/> of the speed
/// left after each second). The content is anchored at the top left of the viewport; its size
/// sets how far it can move. Put a <see cref="ClipRect"/> and a hit-taking graphic on the
/// viewport so that the whole area takes drags and clips what is outside.
/// </summary>
public sealed class ScrollArea : Component, IDragStartHandler, IDragMoveHandler, IDragEndHandler, IWheelHandler, IPressHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _dragStartPointer, _dragStartContent;

    public ScrollArea(UiTransform viewport, UiTransform content)
    {
        Viewport = viewport;
        Content = content;
    }

    public UiTransform Viewport { get; }

    public UiTransform Content { get; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public ScrollEnds Ends { get; set; } = ScrollEnds.Elastic;

    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float CoastKeep { get; set; } = 0.135f;

    /// <summary>Interface units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 60;

    /// <summary>Seconds an elastic end takes, roughly, to spring back.</summary>
    public float SpringTime { get; set; } = 0.1f;

    /// <summary>Where the content is: 0 at the top (or left), 1 at the bottom (or right) along the scrolling axis.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range();
            var p = Content.AnchoredPosition;
            return new Vector2(range.X > 0 ? -p.X / range.X : 0, range.Y > 0 ? p.Y / range.Y : 0);
        }
        set
        {
            var range = Range();
            Content.AnchoredPosition = new Vector2(-value.X * range.X, value.Y * range.Y);
            _velocity = Vector2.Zero;
        }
    }

    protected internal override void OnCreated()
    {
        Content.AnchorMin = new Vector2(0, 1);
        Content.AnchorMax = new Vector2(0, 1);
        Content.Pivot = new Vector2(0, 1);
    }

    /// <summary>How far the content can move on each axis: its size beyond the viewport's.</summary>
    private Vector2 Range() => Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size);

    public void OnPress(PointerData e) => _velocity = Vector2.Zero;

    public void OnDragStart(PointerData e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartPointer = ToUnits(e.PressPosition);
        _dragStartContent = Content.AnchoredPosition;
    }

    public void OnDragMove(PointerData e)
    {
        var target = _dragStartContent + Mask(ToUnits(e.Position) - _dragStartPointer);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = Ends == ScrollEnds.Clamped ? Clamp(target) : Rubber(target);
        var dt = Host.Clock.UnscaledDeltaTime;
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, (Content.AnchoredPosition - before) / dt, 0.5f);
    }

    public void OnDragEnd(PointerData e) => _dragging = false;

    public void OnWheel(PointerData e)
    {
        var step = e.Scroll * WheelStep;
        var by = Vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + by);
        _velocity = Vector2.Zero;
    }

    protected internal override void OnLateUpdate()
    {
        var dt = Host.Clock.UnscaledDeltaTime;
        if (_dragging || dt <= 0) return;
        var p = Content.AnchoredPosition;
        var clamped = Clamp(p);
        if (p != clamped && Ends == ScrollEnds.Elastic)
        {
            // Spring back towards the end, critically damped, and let no coasting push further out.
            var speed = _velocity;
            p = new Vector2(
                MathX.SmoothDamp(p.X, clamped.X, ref speed.X, SpringTime, dt),
                MathX.SmoothDamp(p.Y, clamped.Y, ref speed.Y, SpringTime, dt));
            _velocity = speed;
            if (Vector2.Distance(p, clamped) < 0.1f)
            {
                p = clamped;
                _velocity = Vector2.Zero;
            }
            Content.AnchoredPosition = p;
            return;
        }
        if (_velocity == Vector2.Zero) return;
        _velocity *= MathF.Pow(CoastKeep, dt);
        if (_velocity.Length() < 10) _velocity = Vector2.Zero;
        var next = p + _velocity * dt;
        if (Ends == ScrollEnds.Clamped)
        {
            var c = Clamp(next);
            if (c != next) _velocity = Vector2.Zero;
            next = c;
        }
        Content.AnchoredPosition = next;
    }

    private Vector2 ToUnits(Vector2 screen) => Viewport.ScreenToLocal(screen);

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private Vector2 Clamp(Vector2 p)
    {
        var r = Range();
        return new Vector2(Math.Clamp(p.X, -r.X, 0), Math.Clamp(p.Y, 0, r.Y));
    }

    /// <summary>Past an end, the content follows the pointer less and less, like pulling a rubber band.</summary>
    private Vector2 Rubber(Vector2 p)
    {
        var c = Clamp(p);
        var over = p - c;
        var size = Viewport.Size;
        return c + new Vector2(Give(over.X, size.X), Give(over.Y, size.Y));
    }

    private static float Give(float over, float size) =>
        size <= 0 || over == 0 ? 0 : (1 - 1 / (MathF.Abs(over) * 0.55f / size + 1)) * size * MathF.Sign(over);
}
