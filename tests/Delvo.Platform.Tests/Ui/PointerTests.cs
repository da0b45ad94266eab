/*
 * Follows pointer input from the queue to the component that reacts: buttons, a scroll area, or
 * the world behind the interface. Each test builds a scene with UiFixture, plays clicks or drags
 * through the game, and compares a shared list of clicked names, in order, or the positions that
 * result. Points are in window pixels with the centre at (320, 568), while boxes are placed from
 * the centre of their parent.
 */
using System.Numerics;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Platform.Tests.Ui;

public class PointerTests
{
    private sealed class WorldTarget : Component, ITapHandler
    {
        public int Clicks;

        public void OnTap(PointerData e) => Clicks++;
    }

    /// <summary>
    /// Answers every point with the same node, so a click that no interface element takes always
    /// lands on the WorldTarget and is counted there.
    /// </summary>
    private sealed class World(Node node) : IWorldPicker
    {
        public Node? Pick(Vector2 screen) => node;
    }

    [Fact]
    public void Hits_go_front_to_back_through_canvases_groups_and_clips_and_misses_reach_the_world()
    {
        using var game = TestGame.Start();
        var clicks = new List<string>();
        UiGroup faded = null!, locked = null!;
        WorldTarget world = null!;
        game.Scene(() =>
        {
            var back = UiFixture.UiCanvas(0, "back");
            UiFixture.ButtonBox(back, "under", new Vector2(0, 300), new Vector2(200, 100), clicks);
            UiFixture.ButtonBox(back, "over", new Vector2(0, 300), new Vector2(200, 100), clicks);
            UiFixture.ButtonBox(back, "low", new Vector2(0, -300), new Vector2(200, 100), clicks);
            // A canvas sorted above covers "low" with a panel whose group lets hits pass through.
            var front = UiFixture.UiCanvas(5, "front");
            var passThrough = UiFixture.Box(front, "passThrough", new Vector2(0, -300), new Vector2(300, 200));
            faded = passThrough.Add(new UiGroup { BlocksPointer = false });
            // A locked group still stops hits but its button does not respond.
            var lockedBox = UiFixture.ButtonBox(front, "locked", new Vector2(0, 0), new Vector2(200, 100), clicks);
            locked = lockedBox.Add(new UiGroup { Interactable = false });
            // A button scrolled out of its clipping viewport cannot be hit where it would be.
            var viewport = UiFixture.Box(back, "viewport", new Vector2(0, 450), new Vector2(200, 60));
            viewport.Add(new ClipRect());
            UiFixture.ButtonBox(viewport, "clipped", new Vector2(0, 80), new Vector2(200, 60), clicks);
            world = new Node("ground").Add(new WorldTarget());
        });
        game.Host.System<PointerRouter>().WorldPicker = new World(world.Node);
        // Turns an offset from the canvas centre, as used to place the boxes, into a window point.
        Vector2 At(float x, float y) => new(320 + x, 568 + y);

        // Both "under" and "over" cover this point. The later sibling lies in front and takes the
        // click alone.
        game.ClickAt(At(0, 300));
        // The front panel covers this point but does not block, so the click falls through to
        // "low" on the canvas behind.
        game.ClickAt(At(0, -300));
        // The locked button stays silent, and the click does not go on to the world either.
        game.ClickAt(At(0, 0));
        // The clipped button would span 500 to 560 here, but its viewport ends at 480, so the
        // click goes to the world.
        game.ClickAt(At(0, 530));
        // No box reaches this far to the side, which makes this the second world click.
        game.ClickAt(At(250, 0));
        Assert.Equal(["over", "low"], clicks);
        Assert.Equal(2, world.Clicks);

        // With both flags turned round, the panel swallows the click meant for "low" and the
        // locked button answers, so only "locked" joins the list.
        faded.BlocksPointer = true;
        locked.Interactable = true;
        game.ClickAt(At(0, -300));
        game.ClickAt(At(0, 0));
        Assert.Equal(["over", "low", "locked"], clicks);
    }

    [Fact]
    public void A_press_shrinks_the_button_in_the_same_frame_and_a_release_clicks_it_once()
    {
        using var game = TestGame.Start();
        var clicks = new List<string>();
        UiNode ok = null!;
        game.Scene(() => ok = UiFixture.ButtonBox(UiFixture.UiCanvas(), "ok", Vector2.Zero, new Vector2(200, 100), clicks));
        var center = new Vector2(320, 568);

        game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, center));
        game.Frames();
        Assert.Equal(0.92f, ok.Transform.LocalScale.X, 3);
        Assert.Empty(clicks);

        game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, center));
        // The scale has to be back at exactly 1 within these three frames.
        game.Frames(3);
        Assert.Equal(1, ok.Transform.LocalScale.X);
        Assert.Equal(["ok"], clicks);

        // Pressing, sliding off and letting go elsewhere is no click.
        game.Drag(center, new Vector2(300, 0));
        Assert.Equal(["ok"], clicks);
        Assert.Equal(1, ok.Transform.LocalScale.X);

        // A button that is not interactable ignores a full press and release, so the list keeps
        // its single entry.
        ok.Get<UiButton>()!.Interactable = false;
        game.ClickAt(center);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void A_drag_scrolls_the_list_coasts_on_and_springs_back_at_the_end()
    {
        using var game = TestGame.Start();
        ScrollArea view = null!;
        var clicks = new List<string>();
        game.Scene(() =>
        {
            var canvas = UiFixture.UiCanvas();
            var viewport = UiFixture.Box(canvas, "viewport", Vector2.Zero, new Vector2(400, 400));
            viewport.Add(new ClipRect());
            var content = new UiNode("content", viewport);
            content.Add(new LinearLayout(vertical: true));
            content.Add(new FitToContent());
            // Ten rows of 100 make the content 1000 tall in a viewport of 400, which leaves 600 to
            // scroll. The rows are buttons, so the test also sees whether a drag is mistaken for a
            // click.
            for (var i = 0; i < 10; i++) UiFixture.ButtonBox(content, $"row{i}", Vector2.Zero, new Vector2(0, 100), clicks);
            view = viewport.Add(new ScrollArea(viewport.Rect, content.Rect));
        });
        game.Frames();
        var content = view.Content;

        // Pull the list up by 200 px, starting on a row: the row takes no click, the list moves.
        game.Drag(new Vector2(320, 568), new Vector2(0, 200));
        Assert.Empty(clicks);
        var afterDrag = content.AnchoredPosition.Y;
        // The upper bound leaves room for a little movement beyond the 200 pulled.
        Assert.InRange(afterDrag, 200, 230);
        game.Seconds(0.5);
        Assert.True(content.AnchoredPosition.Y > afterDrag + 20, "The list coasts on after a quick drag.");
        // By now the coasting must have ended: one more second may not move the list at all, as
        // the comparison is exact.
        game.Seconds(3);
        var settled = content.AnchoredPosition.Y;
        game.Seconds(1);
        Assert.Equal(settled, content.AnchoredPosition.Y);

        // Pull far past the top: it gives less than the pull and springs back to the end.
        view.NormalizedPosition = Vector2.Zero;
        game.Drag(new Vector2(320, 568), new Vector2(0, -300), frames: 30);
        // A negative position means the list is past its top end, where it rests at 0.
        Assert.InRange(content.AnchoredPosition.Y, -300, -1);
        game.Seconds(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        // Two wheel steps move the list by 120, or 60 a step. The negative sign scrolls on towards
        // the later rows.
        game.Scroll(view, -2);
        Assert.Equal(120, content.AnchoredPosition.Y, 1);
    }
}
