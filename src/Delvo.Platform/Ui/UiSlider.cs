using System.Numerics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Platform.Ui;

/// <summary>
/// A horizontal slider: pressing or dragging on its node sets <see cref="Value"/> from where the
/// pointer is along the node's width, between <see cref="Min"/> and <see cref="Max"/>. The optional
/// handle is moved along the width and the optional fill is stretched to it. Subscribers of
/// <see cref="Value"/> hear the current value at once, then every change. Put a hit-taking
/// graphic on the node so that the whole track answers the pointer.
/// </summary>
public sealed class UiSlider : Component, IPressHandler, IDragMoveHandler
{
    private readonly ReactiveProperty<float> _value;

    public UiSlider(float min = 0, float max = 1, float value = 0)
    {
        if (!(max > min)) throw new ArgumentException("A slider needs a range with its top above its bottom.", nameof(max));
        Min = min;
        Max = max;
        _value = new ReactiveProperty<float>(Math.Clamp(value, min, max));
    }

    public float Min { get; }

    public float Max { get; }

    public ReadOnlyReactiveProperty<float> OnValue => _value;

    /// <summary>Kept inside the range; setting it from code moves the handle like a drag would.</summary>
    public float Value
    {
        get => _value.Value;
        set => _value.Value = float.IsNaN(value) ? Min : Math.Clamp(value, Min, Max);
    }

    /// <summary>The value as a share of the range, 0 at the left end and 1 at the right.</summary>
    public float Normalized
    {
        get => (Value - Min) / (Max - Min);
        set => Value = Min + Math.Clamp(value, 0, 1) * (Max - Min);
    }

    public UiTransform? Handle { get; set; }

    public UiTransform? Fill { get; set; }

    public bool Interactable { get; set; } = true;

    private UiTransform Track => Transform as UiTransform ?? throw new InvalidOperationException("A slider needs an interface node.");

    protected internal override void OnCreated() => _value.Subscribe(_ => Place()).AddTo(this);

    public void OnPress(PointerData e) => Follow(e.Position);

    public void OnDragMove(PointerData e) => Follow(e.Position);

    private void Follow(Vector2 screen)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        var rect = Track.Rect;
        if (rect.Width <= 0) return;
        Normalized = (Track.ScreenToLocal(screen).X - rect.X) / rect.Width;
    }

    private void Place()
    {
        var t = Normalized;
        if (Handle is { } handle)
        {
            handle.AnchorMin = handle.AnchorMax = new Vector2(t, 0.5f);
            handle.AnchoredPosition = Vector2.Zero;
        }
        if (Fill is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(t, 1);
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
        }
    }

    protected internal override void OnDestroyed() => _value.Dispose();
}
