using System.Numerics;
using Delvo.Platform.Animation;

namespace Delvo.Content.Wash;

/// <summary>
/// The clear popup's motion: the shared entry and exit, plus "Toggle" (the coins make way for the
/// next object, which swings in) and "HideNextPlay" (a quicker exit towards the next wash).
/// </summary>
internal static class ClearMotion
{
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    private static readonly string[] NextPanel = ["panel/prize", "panel/message", "panel/main", "panel/Back"];

    private static AnimatorController Build()
    {
        var c = new AnimatorController("WashClear");
        // The next object's panel waits hidden until "Toggle" brings it in; with no next object it never shows.
        var show = new AnimationClip("Show", 0.3f)
            .Float("", "alpha", (0, 0), (0.12f, 1))
            .Scale("panel", (0, new Vector3(0.6f)), (0.18f, new Vector3(1.07f)), (0.3f, Vector3.One));
        foreach (var part in NextPanel) show.Scale(part, (0, Vector3.Zero));
        var toggle = new AnimationClip("Toggle", 0.5f)
            .Scale("panel/Got", (0, Vector3.One), (0.2f, Vector3.Zero))
            .Scale("panel/prize", (0.1f, Vector3.Zero), (0.35f, new Vector3(1.15f)), (0.5f, Vector3.One))
            .Scale("panel/message", (0.15f, Vector3.Zero), (0.4f, Vector3.One))
            .Scale("panel/main", (0.25f, Vector3.Zero), (0.5f, Vector3.One))
            .Scale("panel/Back", (0.25f, Vector3.Zero), (0.5f, Vector3.One));
        var hide = new AnimationClip("Hide", 0.14f)
            .Float("", "alpha", (0, 1), (0.14f, 0))
            .Scale("panel", (0, Vector3.One), (0.14f, new Vector3(0.82f)));
        var hideNext = new AnimationClip("HideNextPlay", 0.2f)
            .Float("", "alpha", (0, 1), (0.2f, 0))
            .Scale("panel", (0, Vector3.One), (0.2f, new Vector3(1.2f)));
        c.Base.State("Show", show).State("Idle", new AnimationClip("Idle", 1).Loop()).State("Toggle", toggle).State("Hide", hide).State("HideNextPlay", hideNext);
        c.Base["Show"].TransitionTo("Idle").AfterExitTime();
        c.Base.DefaultState = c.Base["Show"];
        return c;
    }
}
