using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Skins;

/// <summary>
/// Horizontal paging over a viewport: a drag moves the pages with the finger and, on release,
/// settles on the nearest page (or the next one, after a flick); the wheel turns one page a notch.
/// <see cref="Position"/> is in pages, 0 for the first; it reports every change of it and every
/// change of the page it settles on.
/// </summary>
public sealed class PagedScroller(UiTransform viewport) : Component, IDragStartHandler, IDragMoveHandler, IDragEndHandler, IWheelHandler
{
    private const float SnapSeconds = 0.25f;
    private const float FlickPixels = 24;
    private float _position;
    private float _dragStart;
    private int _selected = -1;

    public int TotalCount { get; set; }

    public float Position => _position;

    public int Selected => _selected;

    public Action<float>? OnValueChanged { get; set; }

    public Action<int>? OnSelectionChanged { get; set; }

    /// <summary>Goes to a page without motion.</summary>
    public void JumpTo(int index)
    {
        Transform.KillTweens();
        SetPosition(Clamp(index));
        Select(Clamp(index));
    }

    public void ScrollTo(int index)
    {
        index = Clamp(index);
        Select(index);
        Tween.To(() => _position, SetPosition, index, SnapSeconds).SetEase(Ease.OutCubic).SetTarget(Transform).SetOwner(this);
    }

    public void OnDragStart(PointerData e)
    {
        Transform.KillTweens();
        _dragStart = _position;
    }

    public void OnDragMove(PointerData e)
    {
        var width = MathF.Max(1, viewport.Size.X);
        var canvas = Node.GetInParent<UiCanvas>();
        var delta = e.Delta.X / (canvas?.ScaleFactor ?? 1);
        SetPosition(Math.Clamp(_position - delta / width, -0.3f, MathF.Max(0, TotalCount - 1) + 0.3f));
    }

    public void OnDragEnd(PointerData e)
    {
        var moved = (_position - _dragStart) * viewport.Size.X;
        var target = MathF.Abs(moved) > FlickPixels ? (moved > 0 ? MathF.Floor(_dragStart) + 1 : MathF.Ceiling(_dragStart) - 1) : MathF.Round(_position);
        ScrollTo((int)target);
    }

    public void OnWheel(PointerData e) => ScrollTo(_selected + (e.Scroll > 0 ? -1 : 1));

    private int Clamp(int index) => Math.Clamp(index, 0, Math.Max(0, TotalCount - 1));

    private void SetPosition(float position)
    {
        _position = position;
        OnValueChanged?.Invoke(position);
    }

    private void Select(int index)
    {
        if (index == _selected) return;
        _selected = index;
        OnSelectionChanged?.Invoke(index);
    }
}
