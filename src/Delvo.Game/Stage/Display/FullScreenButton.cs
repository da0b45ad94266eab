using Delvo.Platform;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Display;

/// <summary>A transparent button over the whole screen, above the display; the stage's video lays it down as a blocker.</summary>
public sealed class FullScreenButton(UiButton button) : Component
{
    public const string Path = "Prefabs/Utility/FullScreenButton";
    private IDisposable? _click;

    /// <summary>Made from its template at the scene's root.</summary>
    public static FullScreenButton Create()
    {
        var template = GameHost.Current.Resources.Load<Template>(Path) ?? throw new InvalidOperationException($"No template at {Path}.");
        return template.Instantiate().Get<FullScreenButton>() ?? throw new InvalidOperationException($"{Path} has no {nameof(FullScreenButton)}.");
    }

    public void Initialize(Action? onClickButton)
    {
        _click?.Dispose();
        _click = button.OnClick.Subscribe(_ => onClickButton?.Invoke()).AddTo(this);
    }

    public void Discard() => Node.Destroy();
}
