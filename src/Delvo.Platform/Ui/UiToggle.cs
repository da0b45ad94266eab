using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Platform.Ui;

/// <summary>
/// An on/off switch: each click of its button flips <see cref="IsOn"/>. Subscribers of
/// <see cref="IsOn"/> hear the current value at once, then every change; the look is theirs to draw.
/// </summary>
public sealed class UiToggle(UiButton button, bool isOn = false) : Component
{
    private readonly ReactiveProperty<bool> _isOn = new(isOn);

    public UiButton Button { get; } = button;

    public ReadOnlyReactiveProperty<bool> IsOn => _isOn;

    public bool Value
    {
        get => _isOn.Value;
        set => _isOn.Value = value;
    }

    protected internal override void OnCreated() => Button.OnClick.Subscribe(_ => _isOn.Value = !_isOn.Value).AddTo(this);

    protected internal override void OnDestroyed() => _isOn.Dispose();
}
