/*
 * Checks the stage's short-lived effects: floating income texts, rock bursts and the random offset
 * an animation state draws on entry. The tests drive the first two as the game does, by publishing
 * events on the host's broker, then step frames and read pool and particle counts. Income texts
 * come from a pool that fills over the first frames, so a test that needs them on screen first
 * plays PreloadCount + 1 frames.
 */
using System.Numerics;
using Delvo.Content.Stage;
using Delvo.Game.Stage.Effects;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using Delvo.Testing;

namespace Delvo.Game.Tests.StageViews;

public sealed class EffectViewTests
{
    private static ProfitEffectManager Texts(StageViewGame game) => game.Scene(() => MakeTexts(game));

    private static RockEffectView MakeRock(StageViewGame game)
    {
        var view = game.Make(EffectContent.RockEffectPath).Get<RockEffectView>()!;
        view.Init();
        return view;
    }

    /// <summary>
    /// Has to run inside a Scene callback, since the nodes go into the scene being loaded. The
    /// canvas and the stretched root come first because the manager's constructor takes both.
    /// </summary>
    private static ProfitEffectManager MakeTexts(StageViewGame game)
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera());
        camera.Transform.LocalPosition = new Vector3(0, 2, -10);
        var canvasNode = new UiNode("Canvas");
        var canvas = canvasNode.Add(new UiCanvas());
        var root = new UiNode("Texts", canvasNode);
        root.Rect.Stretch();
        var manager = new Node("Profit").Add(new ProfitEffectManager(root, game.Host.Resources.Load<Template>(EffectContent.ProfitEffectPath)!, canvas) { IsDontDestroy = false });
        manager.Init();
        return manager;
    }

    [Fact]
    public void Income_texts_are_made_ahead_one_a_frame_and_hits_before_that_show_nothing()
    {
        using var game = new StageViewGame();
        var manager = Texts(game);
        game.Host.Broker.Publish(new ProfitEffectEmitEvent(Vector3.Zero, 5));
        // Two frames short of the full count the pool must still be filling; the three frames
        // after it bring the total to PreloadCount + 1. The hit published above finds no finished
        // pool, and the last count shows that it took no text out.
        game.Frames(ProfitEffectManager.PreloadCount - 2);
        Assert.False(manager.IsCompletePreload);
        Assert.True(manager.PooledCount < ProfitEffectManager.PreloadCount);
        game.Frames(3);
        Assert.True(manager.IsCompletePreload);
        Assert.Equal(ProfitEffectManager.PreloadCount, manager.PooledCount);
    }

    [Fact]
    public void Five_hits_at_once_float_five_rounded_down_numbers_which_go_back_to_the_pool()
    {
        using var game = new StageViewGame();
        var manager = Texts(game);
        game.Frames(ProfitEffectManager.PreloadCount + 1);
        // The amount 12.9 must show as "12": the fraction is cut, not rounded to 13.
        for (var i = 0; i < 5; i++) game.Host.Broker.Publish(new ProfitEffectEmitEvent(new Vector3(i - 2, 1, 0), 12.9f));
        game.Frames(1);
        var shown = game.Host.Scenes.FindAll<ProfitEffect>().Where(e => e.IsPlaying).ToList();
        Assert.Equal(5, shown.Count);
        Assert.All(shown, e => Assert.Equal("12", e.Node.Get<Label>()!.Text));
        Assert.Equal(ProfitEffectManager.PreloadCount - 5, manager.PooledCount);

        // By now the texts have finished and returned. The second count covers the scene as well
        // as the pool, so it would exceed PreloadCount if a hit had made a new text instead of
        // reusing one.
        game.Seconds(1);
        Assert.Equal(ProfitEffectManager.PreloadCount, manager.PooledCount);
        Assert.Equal(ProfitEffectManager.PreloadCount, game.Host.Scenes.FindAll<ProfitEffect>().Count);
    }

    [Fact]
    public void Rising_texts_and_rock_bursts_allocate_nothing_in_a_steady_frame()
    {
        using var game = new StageViewGame();
        // Both are made in one Scene call, because a second call would load the view again.
        var (manager, rock) = game.Scene(() => (MakeTexts(game), MakeRock(game)));
        game.Frames(ProfitEffectManager.PreloadCount + 1);
        var hit = new RockEffectEvent(Color.Hex("#C8A27A"), true);
        // The same frames over and over, long enough for every path to have run many times.
        void Steady(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.Host.Broker.Publish(hit);
                game.Host.Step(1 / 60.0);
            }
        }
        // Four rounds of 60 frames warm the code up, so that one-time costs such as buffers
        // growing fall outside the measurement.
        for (var round = 0; round < 4; round++)
        {
            manager.EmitAt(Vector3.Zero, 40);
            Steady(60);
        }
        // Fresh texts are sent up just before measuring, and the two checks at the end prove that
        // rock and texts were still moving, so the zero does not come from idle frames.
        manager.EmitAt(Vector3.Zero, 40);
        Steady(5);
        Assert.Equal(0, Allocations.Least(() => Steady(10)));
        Assert.True(rock.Rock.AliveCount > 0);
        Assert.Contains(game.Host.Scenes.FindAll<ProfitEffect>(), e => e.IsPlaying);
    }

    [Fact]
    public void However_many_hits_the_rock_bursts_once_in_five_frames_and_a_boosted_hit_sends_a_wave()
    {
        using var game = new StageViewGame();
        var rock = game.Scene(() => MakeRock(game));
        var bursts = 0;
        for (var frame = 0; frame < 20; frame++)
        {
            // The count is read on both sides of the publishing with no frame between, so
            // particles dying of age cannot hide a burst. Twenty frames at one burst in five give
            // 4, although 100 hits are published.
            var before = rock.Rock.AliveCount;
            for (var digger = 0; digger < 5; digger++) game.Host.Broker.Publish(new RockEffectEvent(Color.Hex("#8C7A66"), false));
            if (rock.Rock.AliveCount > before) bursts++;
            game.Frames(1);
        }
        Assert.Equal(4, bursts);
        Assert.Equal(0, rock.Wave.AliveCount);

        // Lets the five-frame gap run out, so the boosted hit is not swallowed by the burst before
        // it.
        game.Frames(5);
        game.Host.Broker.Publish(new RockEffectEvent(Color.Hex("#8C7A66"), true));
        game.Frames(1);
        Assert.True(rock.Wave.AliveCount > 0);
    }

    [Fact]
    public void Entering_a_randomised_state_twice_draws_two_offsets()
    {
        using var game = new StageViewGame();
        var controller = new Delvo.Platform.Animation.AnimatorController().Parameter(CycleOffsetRandomizer.RandomCycleOffset);
        controller.Base.State("A", null, s => s.AddBehaviour(new CycleOffsetRandomizer())).State("B", null);
        var animator = game.Scene(() => new Node("Crowd").Add(new Delvo.Platform.Animation.Animator(controller)));
        var first = animator.GetFloat(CycleOffsetRandomizer.RandomCycleOffset);
        // Going through B, which has no behaviour, makes A be entered a second time and draw
        // again.
        animator.Play("B");
        animator.Play("A");
        var second = animator.GetFloat(CycleOffsetRandomizer.RandomCycleOffset);
        Assert.InRange(first, 0, 1);
        Assert.InRange(second, 0, 1);
        Assert.NotEqual(first, second);
    }
}
