using Delvo.Game.Framework.Singletons;
using Delvo.Platform;
using Delvo.Platform.Ui;

namespace Delvo.Game.Stage.Display;

/// <summary>
/// A full-screen panel that tells whether the primary pointer went down or up on it. Every panel
/// of a run shares one state. A press counts anywhere on the screen, a button's included.
/// </summary>
public sealed class UIBase : ZKSingletonComponent<UIBase>, IPressHandler, IReleaseHandler
{
    public UIBase() => IsDontDestroy = false;

    private static Shared State => GameHost.Current.Singleton<Shared>();

    public static event Action? OnPointerDownEvent
    {
        add => State.Down += value;
        remove => State.Down -= value;
    }

    public static event Action? OnPointerUpEvent
    {
        add => State.Up += value;
        remove => State.Up -= value;
    }

    public static bool GetMouseButtonDown() => GameHost.Current.Input.PointerPressed;

    public static bool GetMouseButtonUp() => State.IsPointerUpFrame && GameHost.Current.Input.PointerReleased;

    public static bool GetMouseButton() => (State.IsPointerDown || State.IsPointerDownFrame) && GameHost.Current.Input.PointerHeld;

    public void OnPress(PointerData e)
    {
        var s = State;
        s.IsPointerDown = s.IsPointerDownFrame = true;
        s.Down?.Invoke();
    }

    public void OnRelease(PointerData e)
    {
        var s = State;
        s.IsPointerUpFrame = true;
        s.IsPointerDown = false;
        s.Up?.Invoke();
    }

    // After every frame's work, so that a press is seen for exactly the frame it landed in.
    protected override void OnLateUpdate()
    {
        var s = State;
        s.IsPointerDownFrame = s.IsPointerUpFrame = false;
    }

    private sealed class Shared
    {
        public bool IsPointerDown, IsPointerDownFrame, IsPointerUpFrame;
        public Action? Down, Up;
    }
}

/// <summary>Shrinks its object on screens narrower than 9:16, so that a tall phone keeps it whole.</summary>
public sealed class ShrinkIfTallerThan_9_16 : Platform.Scenes.Component
{
    protected override void OnEnabled()
    {
        var screen = Host.Screen;
        var factor = MathF.Min(1, screen.Width / (float)screen.Height / 0.5625f);
        Transform.LocalScale = new System.Numerics.Vector3(factor);
    }
}
