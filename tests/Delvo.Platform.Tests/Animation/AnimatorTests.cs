/*
 * Tests the animator by running small controllers in a test host and reading state, pose and
 * events after a known stretch of game time. Rig builds the controller and Digger puts it on a
 * node whose Body records alpha and events, so each test only plays states and steps frames.
 * Expected values follow from the clip lengths in Rig: changing a length, key or event time there
 * changes the numbers in the tests. SteadyFrameTests uses the same rig.
 */
using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using static Delvo.Platform.Animation.AnimationClip;

namespace Delvo.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A digger-like rig: an arm that swings on a looping mining clip with a hit event, a popup-like hide, a jump that lands.</summary>
    internal static AnimatorController Rig()
    {
        // Events sit on both ends of the loop, at 0 and 0.8 s, so a wrap has to fire End and then
        // the next pass's Lift at the same moment.
        var swing = Clip("Mining", 0.8f).Loop()
            .Rotate("arm", (0f, Vector3.Zero), (0.4f, new Vector3(0, 0, 90)), (0.8f, Vector3.Zero))
            .Event(0f, "Lift").Event(0.45f, "Hit").Event(0.8f, "End");
        var hide = Clip("Hide", 0.5f).Interpolate(Interpolation.Linear)
            .Float("", "alpha", (0f, 1f), (0.5f, 0f))
            .Scale("", (0f, Vector3.One), (0.5f, Vector3.Zero));
        var jump = Clip("Jump", 0.5f).Interpolate(Interpolation.Linear).Move("", (0f, Vector3.Zero), (0.5f, new Vector3(0, 2, 0)));
        // A single stepped key holds the height at 4, which no moment of Jump reaches, so the
        // position alone tells the two states apart.
        var land = Clip("Land", 0.5f).Interpolate(Interpolation.Step).Move("", (0f, new Vector3(0, 4, 0)));
        var controller = new AnimatorController("Digger").Parameter("offset");
        controller.Base
            .State("Mining", swing)
            .State("Hide", hide)
            .State("Jump", jump)
            .State("Land", land);
        // Jump moves on to Land by itself, with no Play call.
        controller.Base["Jump"].TransitionTo("Land").AfterExitTime();
        controller.AddLayer("Face", 0.5f).State("Blink", null);
        return controller;
    }

    internal sealed class Body : Component, IAlphaTarget, IAnimationEventReceiver
    {
        public readonly List<string> Heard = [];

        public Action<string>? OnHeard;

        public float Alpha { get; set; } = 1;

        /// <summary>
        /// The name is stored before the callback runs, so Heard includes the event whose callback
        /// plays another state.
        /// </summary>
        public void OnAnimationEvent(in AnimationEvent e)
        {
            Heard.Add(e.Name);
            OnHeard?.Invoke(e.Name);
        }
    }

    /// <summary>
    /// Recorders on several states write to one list, which shows the order of exits and entries
    /// between them.
    /// </summary>
    private sealed class Recorder(List<string> log) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => log.Add($"enter {Name(state)}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => log.Add($"exit {Name(state)}");

        private static string Name(AnimatorStateInfo s) => s.IsName("Jump") ? "Jump" : s.IsName("Land") ? "Land" : "?";
    }

    /// <summary>
    /// The arm node carries the name used in the Mining clip, while Body sits on the animator's own
    /// node, where the clips with an empty path apply. The caller disposes the returned host.
    /// </summary>
    private static (TestHost Game, Animator Animator, Body Body) Digger(AnimatorController? controller = null)
    {
        var game = new TestHost();
        Animator animator = null!;
        Body body = null!;
        game.Scene(() =>
        {
            var root = new Node("digger");
            new Node("arm", root);
            body = root.Add(new Body());
            animator = root.Add(new Animator(controller ?? Rig()));
        });
        return (game, animator, body);
    }

    [Fact]
    public void A_layer_starts_in_its_entry_state_and_plays_a_state_from_the_time_asked()
    {
        var (game, animator, body) = Digger();
        using var _ = game;
        var mining = animator.GetCurrentStateInfo(0);
        Assert.True(mining.IsName("Mining"));
        Assert.True(mining.IsName("Base.Mining"));
        Assert.Equal(Animator.Hash("Base.Mining"), mining.FullPathHash);
        Assert.Equal(Animator.Hash("Mining"), mining.ShortNameHash);
        Assert.Equal(1, animator.GetLayerIndex("Face"));
        Assert.Equal(-1, animator.GetLayerIndex("Legs"));

        game.Seconds(2);
        var looped = animator.GetCurrentStateInfo(0);
        // Normalized time counts passes: 2 s / 0.8 s = 2.5. Half a pass is 0.4 s, the key where
        // the arm stands at 90 degrees.
        Assert.Equal(2.5f, looped.NormalizedTime, 3);
        Assert.Equal(0.8f, looped.Length);
        Assert.Equal(90, animator.Node.Find("arm")!.Transform.LocalEulerAngles.Z, 1);

        animator.Play("Hide", 0, 0);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Hide"));
        Assert.Equal(0, animator.GetCurrentStateInfo(0).NormalizedTime);
        game.Seconds(0.25);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Hide"));
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Equal(0.5f, body.Alpha, 2);
        Assert.Equal(0.5f, body.Transform.LocalScale.X, 2);
        // Playing the running state without a time lets it go on; an unknown state plays nothing.
        animator.Play("Hide");
        animator.Play("Dance");
        game.Seconds(0.5);
        // 0.25 s and 0.5 s make 0.75 s of a 0.5 s clip, or 1.5. Had either Play call restarted the
        // state, this would be about 1.
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime > 1.4f);
        Assert.Equal(0, body.Alpha);
    }

    [Fact]
    public void A_half_second_state_ends_on_its_thirtieth_frame_and_a_time_scale_of_0_holds_it()
    {
        var (game, animator, _) = Digger();
        using var __ = game;
        animator.Play("Hide", 0, 0);
        // A frame is 1/60 s here, so 29 frames are 29/30 of the clip; the thirtieth must land on
        // exactly 1, with no rounding left over from the added frames.
        game.Frames(29);
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime < 1);
        game.Frames(1);
        Assert.Equal(1, animator.GetCurrentStateInfo(0).NormalizedTime);

        // The same state again restarts it; a time scale of 0 holds it.
        animator.Play("Hide", 0, 0);
        game.Frames(5);
        game.Host.Clock.TimeScale = 0;
        game.Seconds(3);
        // Five frames of thirty were played before the clock stopped, and the 3 s at scale 0 add
        // nothing.
        Assert.Equal(5f / 30, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        game.Host.Clock.TimeScale = 1;
        game.Frames(25);
        Assert.Equal(1, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(240)]
    public void Clip_events_fire_once_a_pass_in_order_whatever_the_frame_rate(int fps)
    {
        var (game, animator, body) = Digger();
        using var _ = game;
        // At 4 frames a second, the step from 0.75 to 1 s crosses the loop's end, so one frame has
        // to fire End and then Lift.
        game.Seconds(3.5, fps);

        // Passes start at 0, 0.8, 1.6, 2.4 and 3.2 s; the hit at 3.65 s is not reached yet.
        string[] pass = ["Lift", "Hit", "End"];
        Assert.Equal([.. Enumerable.Repeat(pass, 4).SelectMany(p => p), "Lift"], body.Heard);
    }

    [Fact]
    public void A_faster_animator_swings_more_often_and_a_long_frame_still_fires_every_hit()
    {
        var (game, animator, body) = Digger();
        using var _ = game;
        animator.Speed = 2;
        // Frames far longer than the host allows are cut to a quarter second each.
        game.Frames(8, fps: 1);
        // Eight frames of 0.25 s at speed 2 play 4 s of the clip, with hits at 0.45, 1.25, 2.05,
        // 2.85 and 3.65 s.
        Assert.Equal(5, body.Heard.Count(h => h == "Hit"));
    }

    [Fact]
    public void A_state_played_from_an_event_starts_at_the_next_step_after_that_step_s_other_events()
    {
        var (game, animator, body) = Digger();
        using var _ = game;
        body.OnHeard = name =>
        {
            if (name == "Hit") animator.Play("Hide", 0, 0);
        };
        // Each (cut) quarter-second frame plays a whole second of the clip.
        animator.Speed = 4;
        game.Frames(2, fps: 1);
        // The first frame plays 0 to 1 s: Lift, Hit, End at 0.8 s and the Lift of the next pass.
        // Hit asks for Hide, yet the two events after it are still heard.
        Assert.Equal(["Lift", "Hit", "End", "Lift"], body.Heard);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Hide"));
        // Hide gets the whole second frame: 1 s of a 0.5 s clip is 2.
        Assert.Equal(2, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void An_exit_time_leads_on_to_the_next_state_with_behaviours_told()
    {
        var controller = Rig();
        var log = new List<string>();
        controller.Base["Jump"].AddBehaviour(new Recorder(log));
        controller.Base["Land"].AddBehaviour(new Recorder(log));
        var (game, animator, body) = Digger(controller);
        using var _ = game;
        game.Frames(3);

        animator.Play("Jump");
        // The behaviour is told within the Play call, before any frame runs.
        Assert.Equal(["enter Jump"], log);
        game.Seconds(0.25);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Jump"));
        Assert.Equal(1, body.Transform.LocalPosition.Y, 3);

        game.Seconds(0.5);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Land"));
        Assert.Equal(4, body.Transform.LocalPosition.Y);
        Assert.Equal(["enter Jump", "exit Jump", "enter Land"], log);

        animator.Play("Mining");
        // Mining has no recorder, so only the exit from Land is added.
        Assert.Equal(["enter Jump", "exit Jump", "enter Land", "exit Land"], log);
    }

    [Fact]
    public void A_state_can_start_part_way_from_a_parameter_set_as_it_is_entered()
    {
        var controller = Rig();
        var state = controller.Base["Hide"];
        state.CycleOffsetParameter = "offset";
        var (game, animator, _) = Digger(controller);
        using var __ = game;
        animator.SetFloat("offset", 0.5f);
        animator.Play("Hide");
        game.Frames(1);
        // The offset gives the first half of the clip, and one frame of 1/60 s adds 1/30 of its
        // 0.5 s length.
        Assert.Equal(0.5f + 1 / 30f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
    }
}
