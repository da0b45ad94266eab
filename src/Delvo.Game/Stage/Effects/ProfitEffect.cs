using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Stage.Effects;

/// <summary>
/// A floating income number: it appears over a world point, grows in quickly, drifts up by
/// <see cref="EffectMoveVector"/> and fades over the last third of <see cref="EffectDuration"/>.
/// It is hidden by its group's alpha, never deactivated, so that renting it costs nothing;
/// its motion is worked out each frame from its age, so that a running text allocates nothing.
/// </summary>
public sealed class ProfitEffect(UiGroup canvasGroup, Label text) : Component
{
    private UiTransform? _rt;
    private Camera? _camera;
    private UiTransform? _area;
    private UiCanvas? _canvas;
    private Vector2 _from;
    private float _age = -1;
    private Action? _onComplete;

    public float EffectDuration { get; init; } = 0.9f;

    public Vector2 EffectMoveVector { get; init; } = new(0, 90);

    public bool IsPlaying => _age >= 0;

    /// <summary>The canvas the text is drawn on; it draws over the screen, so no camera of its own.</summary>
    public UiCanvas? Canvas => _canvas;

    public void Init(UiNode parent, Camera? camera, UiCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _rt = (UiTransform)Transform;
        _camera = camera;
        Node.SetParent(parent, false);
        _area = parent.Rect;
        _canvas = canvas;
        canvasGroup.Alpha = 0;
    }

    public void SetVisible(bool visible) => canvasGroup.Alpha = visible ? 1 : 0;

    /// <summary>Shows <paramref name="value"/> over <paramref name="position"/>; a text still running starts over.</summary>
    public void EmitAt(Vector3 position, string value, Action? onComplete)
    {
        text.Text = value;
        if (_camera is not null && _area is not null)
        {
            var screen = _camera.WorldToScreenPoint(position);
            _from = _area.ScreenToLocal(new Vector2(screen.X, screen.Y));
        }
        canvasGroup.Alpha = 1;
        _onComplete = onComplete;
        _age = 0;
        Pose();
    }

    protected override void OnUpdate()
    {
        if (_age < 0) return;
        _age += Host.Clock.DeltaTime;
        Pose();
        if (_age < EffectDuration) return;
        _age = -1;
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }

    private void Pose()
    {
        if (_rt is null) return;
        var d = MathF.Max(1e-4f, EffectDuration);
        var k = Math.Clamp(_age / d, 0, 1);
        _rt.AnchoredPosition = _from + EffectMoveVector * k;
        var grow = Math.Clamp(_age / (d / 3), 0, 1);
        var s = 1 - (1 - grow) * (1 - grow);
        Transform.LocalScale = new Vector3(s, s, 1);
        canvasGroup.Alpha = 1 - Math.Clamp((_age - 2 * d / 3) / (d / 3), 0, 1);
    }
}
