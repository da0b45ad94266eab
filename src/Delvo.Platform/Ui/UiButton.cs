using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Platform.Ui;

/// <summary>
/// A control that reports clicks. It answers a press at once, in the input step of the same
/// frame: it shrinks to <see cref="PressedScale"/> and takes its pressed look, and springs back
/// on release or when the pointer leaves. A click is a press and release on the button without
/// a drag; it reaches <see cref="OnClick"/> only while the button and every group above it are
/// interactable. The looks tint (or swap the sprite of) <see cref="Target"/>, the image on the same node by default.
/// </summary>
public sealed class UiButton : Component, IPressHandler, IReleaseHandler, ITapHandler, IHoverEnterHandler, IHoverExitHandler
{
    private readonly Subject<Unit> _clicks = new();
    private bool _interactable = true, _pressed, _lookInteractable = true;
    private Vector3 _restScale = Vector3.One;
    private Sprite? _normalSprite;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) Release();
            ApplyLook();
        }
    }

    /// <summary>Whether a click would count now: interactable, active, and allowed by every group above.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && UiGroup.AllowsInteraction(Node);

    /// <summary>One event per click.</summary>
    public Observable<Unit> OnClick => _clicks;

    public UiGraphic? Target { get; set; }

    /// <summary>The node that shrinks while pressed; the button's own by default.</summary>
    public Transform? ScaleTarget { get; set; }

    public float PressedScale { get; set; } = 0.92f;

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Color DisabledColor { get; set; } = new(0.7f, 0.7f, 0.7f, 0.8f);

    /// <summary>Shown instead of the image's own sprite while pressed, when set.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Shown instead of the image's own sprite while not interactable, when set.</summary>
    public Sprite? DisabledSprite { get; set; }

    protected internal override void OnCreated()
    {
        Target ??= Get<UiGraphic>();
        // A button switched off before its own creation step already wears its disabled sprite.
        if (Target is UiImage img && img.Sprite != DisabledSprite && img.Sprite != PressedSprite) _normalSprite = img.Sprite;
        ApplyLook();
    }

    /// <summary>Clicks the button as a player would, when it is interactable; for keys and tests.</summary>
    public void Press()
    {
        if (IsInteractable) _clicks.OnNext(Unit.Default);
    }

    public void OnPress(PointerData e)
    {
        if (!IsInteractable) return;
        var t = ScaleTarget ?? Transform;
        _restScale = t.LocalScale;
        _pressed = true;
        t.LocalScale = _restScale * PressedScale;
        ApplyLook();
    }

    public void OnRelease(PointerData e) => Release();

    public void OnTap(PointerData e) => Press();

    public void OnHoverEnter(PointerData e) { }

    public void OnHoverExit(PointerData e) => Release();

    private void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        (ScaleTarget ?? Transform).LocalScale = _restScale;
        ApplyLook();
    }

    protected internal override void OnLateUpdate()
    {
        // Groups above can switch interaction off without telling the button.
        if (IsInteractable != _lookInteractable) ApplyLook();
    }

    protected internal override void OnDisabled() => Release();

    protected internal override void OnDestroyed() => _clicks.Dispose();

    private void ApplyLook()
    {
        if (Node is null) return;
        _lookInteractable = IsInteractable;
        if (Target is null) return;
        Target.Color = !_lookInteractable ? DisabledColor : _pressed ? PressedColor : NormalColor;
        if (Target is UiImage img && (PressedSprite is not null || DisabledSprite is not null))
        {
            // A sprite set from outside since the last look is the new normal one.
            if (img.Sprite != PressedSprite && img.Sprite != DisabledSprite) _normalSprite = img.Sprite;
            img.Sprite = !_lookInteractable ? DisabledSprite ?? _normalSprite : _pressed ? PressedSprite ?? _normalSprite : _normalSprite;
        }
    }
}
