/*
 * Guards against garbage made by steady animation frames. Fifty animators and fifty gauges with
 * endless tweens run for a second to settle, and then another second must allocate nothing. The
 * closing checks prove that the measured frames had real work in them.
 */
using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Testing;

namespace Delvo.Platform.Tests.Animation;

public class SteadyFrameTests
{
    private sealed class Counter : Component, IAnimationEventReceiver
    {
        public int Heard;

        public void OnAnimationEvent(in AnimationEvent e) => Heard++;
    }

    private sealed class Gauge : Component, IFillTarget, IAlphaTarget
    {
        public float FillAmount { get; set; }

        public float Alpha { get; set; } = 1;
    }

    [Fact]
    public void Frames_full_of_tweens_sequences_animators_and_events_allocate_nothing()
    {
        using var game = new TestHost();
        var gauges = new List<Gauge>();
        var diggers = new List<Animator>();
        var rig = AnimatorTests.Rig();
        game.Scene(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                var root = new Node($"digger{i}");
                new Node("arm", root);
                root.Add(new Counter());
                diggers.Add(root.Add(new Animator(rig)));
                gauges.Add(new Node($"gauge{i}").Add(new Gauge()));
            }
        });
        foreach (var d in diggers) d.Speed = 1.5f;
        for (var i = 0; i < gauges.Count; i++)
        {
            var g = gauges[i];
            var t = g.Transform;
            t.ScaleTo(1.1f, 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            Tween.Fill(g, 1, 0.7f).SetLoops(-1, LoopType.Restart);
            // Every animation here loops without end, so none finishes or has to be created again
            // while allocations are measured.
            Tween.Sequence()
                .Append(t.LocalMoveTo(new Vector3(i, 1, 0), 0.4f))
                .Join(t.LocalRotateTo(new Vector3(0, 0, 40), 0.4f))
                .Append(Tween.Fade(g, 0, 0.2f))
                .SetLoops(-1, LoopType.Yoyo);
            t.PunchRotation(new Vector3(0, 0, 10), 1).SetLoops(-1);
        }
        game.Seconds(1);

        Assert.Equal(0, Allocations.Least(() => game.Seconds(1)));
        // At least 2 s at speed 1.5 play 3 s of the 0.8 s clip: three full passes of three events
        // each, and part of a fourth that takes the sum over the bound.
        Assert.True(diggers.Sum(d => d.Node.Get<Counter>()!.Heard) > 50 * 3 * 3);
        // Four per gauge: scale, fill, sequence and punch. The tweens inside a sequence are not
        // counted on their own.
        Assert.Equal(200, game.Host.System<TweenRunner>().Count);
    }
}
