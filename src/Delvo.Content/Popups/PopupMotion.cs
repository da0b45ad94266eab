using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using static Delvo.Platform.Animation.AnimationClip;

namespace Delvo.Content.Popups;

/// <summary>
/// How every popup enters and leaves: it fades in while its panel grows past its size and
/// settles back, and it leaves quickly, shrinking as it fades. The entry state is "Show", so a
/// popup appears by itself; "Hide" holds its last frame until the popup is gone.
/// </summary>
public static class PopupMotion
{
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    /// <summary>Gives the popup root its fade group and its animator; the panel must be the child named "panel".</summary>
    public static void Animate(Node popupRoot)
    {
        popupRoot.Add(new UiGroup());
        popupRoot.Add(new Animator(Controller));
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Popup");
        var show = Clip("Show", 0.3f)
            .Float("", "alpha", (0, 0), (0.12f, 1))
            .Scale("panel", (0, new Vector3(0.6f)), (0.18f, new Vector3(1.07f)), (0.3f, Vector3.One));
        var hide = Clip("Hide", 0.14f)
            .Float("", "alpha", (0, 1), (0.14f, 0))
            .Scale("panel", (0, Vector3.One), (0.14f, new Vector3(0.82f)));
        controller.Base
            .State("Show", show)
            .State("Idle", Clip("Idle", 1).Loop())
            .State("Hide", hide);
        controller.Base["Show"].TransitionTo("Idle").AfterExitTime();
        controller.Base.DefaultState = controller.Base["Show"];
        return controller;
    }
}
