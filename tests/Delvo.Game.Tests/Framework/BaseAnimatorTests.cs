/*
 * Checks when a popup's animator wrapper calls back: after its entry state and after a state
 * played by name. Popup builds a host with one scene whose controller runs Show once and then
 * loops Idle, with Hide reached only by playing it. FramesUntil steps that host at 60 frames a
 * second and counts frames. Each clip lasts half a second, or 30 frames, and the tests allow up to
 * two more.
 */
using Delvo.Game.Framework.Animation;
using Delvo.Platform;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using static Delvo.Platform.Animation.AnimationClip;

namespace Delvo.Game.Tests.Framework;

public class BaseAnimatorTests
{
    /// <summary>
    /// Loading the scene runs the registered builder at once, so popup is set before the return.
    /// The caller must dispose the host.
    /// </summary>
    private static (GameHost Host, BaseAnimator Popup) Popup(Action? afterEntry = null)
    {
        var host = new GameHost(new HostOptions
        {
            DataDirectory = Path.GetTempPath(),
            PackageDirectory = Path.GetTempPath(),
            WallClock = new ManualWallClock(DateTimeOffset.UnixEpoch),
        });
        var controller = new AnimatorController("Popup");
        controller.Base
            .State("Show", Clip("Show", 0.5f))
            .State("Idle", Clip("Idle", 0.5f).Loop())
            .State("Hide", Clip("Hide", 0.5f));
        controller.Base["Show"].TransitionTo("Idle").AfterExitTime();
        BaseAnimator popup = null!;
        host.Scenes.Register("S", _ =>
        {
            var node = new Node("popup");
            node.Add(new Animator(controller));
            popup = node.Add(new BaseAnimator { AfterEvent = afterEntry });
        });
        host.Invoke(() => host.Scenes.LoadNow("S"));
        return (host, popup);
    }

    /// <summary>
    /// Returns the number of frames stepped, counted from 1, or -1 when the limit is reached, which
    /// falls outside the expected ranges. With a condition that stays false it simply runs the
    /// given frames.
    /// </summary>
    private static int FramesUntil(GameHost host, Func<bool> done, int limit = 600)
    {
        for (var i = 1; i <= limit; i++)
        {
            host.Step(1 / 60.0);
            if (done()) return i;
        }
        return -1;
    }

    [Fact]
    public void The_entry_state_runs_out_then_the_after_event_runs_once()
    {
        var entered = 0;
        var (host, _) = Popup(() => entered++);
        using var _ = host;
        Assert.InRange(FramesUntil(host, () => entered > 0), 30, 32);
        // Another 120 frames let Idle loop about four times, and none of those passes may raise
        // the event again.
        FramesUntil(host, () => false, 120);
        Assert.Equal(1, entered);
    }

    [Fact]
    public void A_played_state_calls_back_once_it_has_run_to_its_end_and_never_while_time_stands_still()
    {
        var (host, popup) = Popup();
        using var _ = host;
        var hidden = 0;
        host.Invoke(() => popup.Play("Hide", () => hidden++));

        // Steps taken at time scale 0 do not advance the state, so the 30 frames are counted only
        // from when the scale returns to 1.
        host.Clock.TimeScale = 0;
        FramesUntil(host, () => false, 120);
        Assert.Equal(0, hidden);

        host.Clock.TimeScale = 1;
        Assert.InRange(FramesUntil(host, () => hidden > 0), 30, 32);

        // The state that is current already plays again from its start.
        host.Invoke(() => popup.Play("Hide", () => hidden++));
        Assert.InRange(FramesUntil(host, () => hidden > 1), 30, 32);

        // A looping state calls back after its first pass.
        host.Invoke(() => popup.Play("Idle", () => hidden++));
        Assert.InRange(FramesUntil(host, () => hidden > 2), 30, 32);
    }
}
