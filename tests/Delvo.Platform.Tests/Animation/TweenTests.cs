/*
 * Tests tweens and sequences by starting them in a test host, stepping its clock and comparing
 * values, callbacks and handles with what the elapsed time should give. Stage supplies a fresh
 * host and one node for each test. Most tweens are linear, so a value is simply the share of the
 * duration that has passed. Checks without a tolerance are deliberate where a tween must land
 * exactly on its end.
 */
using System.Collections;
using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Tests.Animation;

public class TweenTests
{
    /// <summary>
    /// An empty component, needed only as something that can own tweens and routines.
    /// </summary>
    private sealed class Box : Component;

    private static (TestHost Game, Node Box) Stage()
    {
        var game = new TestHost();
        Node box = null!;
        game.Scene(() => box = new Node("box"));
        return (game, box);
    }

    [Fact]
    public void A_tween_follows_its_ease_and_lands_exactly_on_its_end_value_once()
    {
        var (game, box) = Stage();
        using var _ = game;
        var value = 0f;
        var log = new List<string>();
        Tween.To(() => value, v => value = v, 10, 1).SetEase(Ease.InQuad).OnComplete(() => log.Add("complete"));
        var move = box.Transform.LocalMoveTo(new Vector3(4, 0, 0), 0.5f).SetEase(Ease.Linear);

        game.Seconds(0.25);
        Assert.Equal(2, box.Transform.LocalPosition.X, 3);
        game.Seconds(0.25);
        // InQuad squares the time: half a second gives 0.25 of 10.
        Assert.Equal(2.5f, value, 3);
        Assert.Equal(new Vector3(4, 0, 0), box.Transform.LocalPosition);
        Assert.False(move.IsActive);

        // Runs past the end of the tween, so a second completion would show in the log.
        game.Seconds(1);
        Assert.Equal(10, value);
        Assert.Equal(["complete"], log);
        Assert.Equal(0, game.Host.System<TweenRunner>().Count);
    }

    [Fact]
    public void A_delayed_tween_takes_its_start_value_when_its_delay_is_over()
    {
        var (game, box) = Stage();
        using var _ = game;
        box.Transform.ScaleTo(2, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        game.Seconds(0.25);
        box.Transform.LocalScale = new Vector3(0);
        game.Seconds(0.5);
        // The delay ends at 0.5 s, when the scale is already 0, and half of the way from 0 to 2 is
        // 1. A start value taken at creation would give 1.5.
        Assert.Equal(1, box.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_order_joined_parts_together_and_callbacks_on_time()
    {
        var (game, box) = Stage();
        using var _ = game;
        var t = box.Transform;
        var log = new List<string>();
        void Note(string what) => log.Add($"{what}@{game.Host.Clock.Time:0.00}");
        // Timeline: the move fills 0 to 0.5 s with the scale joined at its start, the interval
        // ends at 0.75 s where the callback runs, and the second move lasts until 1.25 s.
        Tween.Sequence()
            .Append(t.LocalMoveTo(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => Note("moved")))
            .Join(t.ScaleTo(3, 0.25f).OnComplete(() => Note("scaled")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("call"))
            .Append(t.LocalMoveTo(new Vector3(1, 2, 0), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => Note("done"));

        game.Seconds(0.75);
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition, new Vector3Comparer(1e-3f));
        Assert.Equal(3, t.LocalScale.X);
        game.Seconds(0.25);
        // The second move started where the first ended.
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition, new Vector3Comparer(1e-3f));
        game.Seconds(0.5);
        Assert.Equal(["scaled@0.25", "moved@0.50", "call@0.75", "done@1.25"], log);
    }

    [Fact]
    public void Loops_restart_mirror_or_build_on_each_other_and_endless_loops_never_complete()
    {
        var (game, _) = Stage();
        using var __ = game;
        float restart = 0, yoyo = 0, incremental = 0, endless = 0;
        var endlessDone = false;
        Tween.To(() => restart, v => restart = v, 1, 1).SetEase(Ease.Linear).SetLoops(2);
        Tween.To(() => yoyo, v => yoyo = v, 1, 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        Tween.To(() => incremental, v => incremental = v, 1, 1).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        var forever = Tween.To(() => endless, v => endless = v, 1, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => endlessDone = true);

        game.Seconds(1.5);
        // Halfway through the second pass, Restart is climbing again from 0, Yoyo is on its way
        // back from 1, and Incremental has added half to the 1 it kept.
        Assert.Equal(0.5f, restart, 3);
        Assert.Equal(0.5f, yoyo, 3);
        Assert.Equal(1.5f, incremental, 3);
        game.Seconds(1.5);
        Assert.Equal(1, restart);
        // An even number of yoyo passes ends where it began, so the finished value is 0 and not
        // the end value of 1.
        Assert.Equal(0, yoyo);
        Assert.Equal(3, incremental);
        game.Seconds(10);
        Assert.True(forever.IsActive);
        Assert.False(endlessDone);
    }

    [Fact]
    public void A_yoyo_sequence_runs_its_parts_backwards_on_every_second_pass()
    {
        var (game, box) = Stage();
        using var _ = game;
        var t = box.Transform;
        Tween.Sequence()
            .Append(t.LocalRotateTo(new Vector3(0, 0, 40), 0.3f).SetEase(Ease.Linear))
            .Join(t.ScaleTo(0.75f, 0.3f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo);
        // Eighteen frames are one pass of 0.3 s. Each later step of nine is half a pass: halfway
        // back, at the start, then halfway forward again.
        game.Frames(18);
        Assert.Equal(40, t.LocalEulerAngles.Z, 2);
        Assert.Equal(0.75f, t.LocalScale.X, 3);
        game.Frames(9);
        Assert.Equal(20, t.LocalEulerAngles.Z, 2);
        game.Frames(9);
        Assert.Equal(1, t.LocalScale.X, 3);
        game.Frames(9);
        Assert.Equal(20, t.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Kill_stops_where_it_stands_unless_asked_to_complete_first()
    {
        var (game, _) = Stage();
        using var __ = game;
        float a = 0, c = 0;
        var log = new List<string>();
        var killed = Tween.To(() => a, v => a = v, 1, 1).SetEase(Ease.Linear).OnComplete(() => log.Add("a done"));
        var targeted = Tween.To(() => c, v => c = v, 1, 1).SetTarget("gauge").OnComplete(() => log.Add("c done"));
        game.Seconds(0.5);

        killed.Kill();
        // Finds tweens by their target and returns how many it ended. Completing first puts the
        // value on its end and runs the callback, which the plain Kill above does not.
        Assert.Equal(1, Tween.Kill("gauge", complete: true));
        game.Seconds(1);
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(1, c);
        Assert.Equal(["c done"], log);
        Assert.False(killed.IsActive);
        Assert.False(targeted.IsActive);
        // A stale handle does nothing to the tween that reuses its pooled object.
        var reused = Tween.To(() => a, v => a = v, 5, 1);
        killed.Kill();
        Assert.True(reused.IsActive);
    }

    [Fact]
    public void A_kept_tween_rests_at_its_end_leaving_its_value_alone()
    {
        var (game, _) = Stage();
        using var __ = game;
        var value = 0f;
        var kept = Tween.To(() => value, v => value = v, 1, 1).SetEase(Ease.Linear).SetAutoKill(false);
        game.Seconds(1.25);
        Assert.True(kept.IsActive && kept.IsComplete);
        // Written from outside after the end: a kept tween that still set its value each frame
        // would put 1 back.
        value = 5;
        game.Frames(3);
        Assert.Equal(5, value);
    }

    [Fact]
    public void Tweens_end_with_their_target_node_or_owner()
    {
        var (game, box) = Stage();
        using var _ = game;
        var owner = box.Add(new Box());
        var other = new Node("other", null);
        var onNode = box.Transform.LocalMoveTo(new Vector3(5, 0, 0), 1);
        // The tween moves a node that stays alive but belongs to a component on the box, so
        // destroying the box has to end it as well.
        var owned = other.Transform.ScaleTo(4, 1).SetOwner(owner);
        game.Seconds(0.25);
        box.Destroy();
        // One frame runs before the position is read; from then on nothing may move the destroyed
        // node.
        game.Frames(1);
        var x = box.Transform.LocalPosition.X;
        game.Frames(2);

        Assert.False(onNode.IsActive);
        Assert.False(owned.IsActive);
        Assert.True(other.Transform.LocalScale.X < 4);
        Assert.Equal(x, box.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_time_scale_of_0_freezes_tweens_but_not_unscaled_ones()
    {
        var (game, _) = Stage();
        using var __ = game;
        float scaled = 0, unscaled = 0;
        Tween.To(() => scaled, v => scaled = v, 1, 1).SetEase(Ease.Linear);
        Tween.To(() => unscaled, v => unscaled = v, 1, 1).SetEase(Ease.Linear).SetUnscaled();
        game.Seconds(0.5);
        game.Host.Clock.TimeScale = 0;
        game.Seconds(0.25);
        Assert.Equal(0.5f, scaled, 3);
        Assert.Equal(0.75f, unscaled, 3);
        game.Host.Clock.TimeScale = 2;
        game.Seconds(0.25);
        // Half was done before the freeze, and 0.25 s at double speed supplies the other half.
        Assert.Equal(1, scaled);
    }

    [Fact]
    public void A_routine_can_wait_on_a_tween()
    {
        var (game, box) = Stage();
        using var _ = game;
        var owner = box.Add(new Box());
        var log = new List<string>();
        IEnumerator Body()
        {
            yield return box.Transform.ScaleTo(2, 0.5f);
            log.Add($"scaled@{game.Host.Clock.Time:0.00}");
        }
        owner.StartRoutine(Body());
        game.Seconds(1);
        // The tween ends on frame 30, at 0.50 s, and the routine goes on one frame later: 31 / 60
        // = 0.52.
        Assert.Equal(["scaled@0.52"], log);
    }

    [Fact]
    public void Punches_and_shakes_come_home_jumps_rise_and_whole_turns_are_travelled()
    {
        var (game, box) = Stage();
        using var _ = game;
        var t = box.Transform;
        var start = new Vector3(1, 2, 3);
        t.LocalPosition = start;
        var punch = t.PunchScale(new Vector3(-0.1f), 0.15f, vibrato: 1);
        var shake = t.ShakePosition(0.3f, 0.2f);
        var farthest = 0f;
        var smallest = 1f;
        // Thirty frames are 0.5 s, longer than the punch or the shake, so both must be back at
        // their start afterwards.
        for (var i = 0; i < 30; i++)
        {
            game.Frames(1);
            farthest = MathF.Max(farthest, (t.LocalPosition - start).Length());
            smallest = MathF.Min(smallest, t.LocalScale.X);
        }
        Assert.Equal(start, t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
        // A shake of 0.2 on each of three axes reaches at most 0.2 times the root of 3 from the
        // start; the lower bound shows that it moved at all.
        Assert.InRange(farthest, 0.05f, 0.2f * MathF.Sqrt(3) + 1e-4f);
        Assert.InRange(smallest, 0.9f, 0.95f);

        var peak = 0f;
        t.JumpTo(new Vector3(3, 2, 3), 1, 1, 1).SetEase(Ease.Linear);
        t.LocalRotateTo(new Vector3(0, 720, 0), 1, RotateMode.Beyond360).SetEase(Ease.Linear);
        game.Seconds(0.3);
        // 0.3 of 720 degrees is 216. A turn by the shortest way would stand still, since 720
        // degrees is the same pose as 0.
        Assert.Equal(216, t.LocalEulerAngles.Y, 1);
        // With the 0.3 s already played, 42 frames complete the second; the top of the jump, at
        // half time, falls within them.
        for (var i = 0; i < 42; i++)
        {
            game.Frames(1);
            peak = MathF.Max(peak, t.Position.Y);
        }
        Assert.Equal(new Vector3(3, 2, 3), t.Position, new Vector3Comparer(1e-4f));
        // The path starts and ends at height 2, and the jump adds 1 at its top.
        Assert.Equal(3, peak, 2);
    }
}

/// <summary>
/// Treats vectors as equal when the distance between them is within the tolerance, for positions
/// that gather rounding over many frames.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => (a - b).Length() <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and so must share a hash code; a constant is the
    /// simple way to keep that rule.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
