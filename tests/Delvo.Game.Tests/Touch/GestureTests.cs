/*
 * Checks touch gestures by feeding in pointer events and comparing what is reported. Pad sets up a
 * game with a stretched ZKLightningTouch, subscribes to its gestures and writes each one as text
 * to Seen, in the order they arrive. The gesture tests queue pointer events, run frames and
 * compare Seen; the last test instead hands touch lists straight to TouchManager and reads its
 * answers after each update.
 */
using System.Numerics;
using Delvo.Game.Framework.Touch;
using Delvo.Platform.Input;
using Delvo.Platform.Ui;
using R3;
using static Delvo.Game.Framework.Touch.ZKLightningTouch;

namespace Delvo.Game.Tests.Touch;

public sealed class GestureTests
{
    private sealed class Pad : IDisposable
    {
        public readonly TestGame Game = TestGame.Start();
        public readonly List<string> Seen = [];
        public ZKLightningTouch Touch = null!;

        /// <summary>
        /// Passing false leaves out EnableDown while the other gestures stay enabled. OnDown is
        /// still subscribed, so an unexpected report would be recorded.
        /// </summary>
        public Pad(bool down = true)
        {
            Game.Scene(() =>
            {
                var canvas = new UiNode("canvas");
                canvas.Add(new UiCanvas());
                var area = new UiNode("touch", canvas);
                area.Rect.Stretch();
                Touch = area.Add(new ZKLightningTouch());
                if (down) Touch.EnableDown();
                Touch.EnableUp();
                Touch.EnableFlick();
                Touch.EnableCrossKey();
                Touch.OnDown.Subscribe(_ => Seen.Add("down"));
                Touch.OnPress.Subscribe(_ => Seen.Add("press"));
                Touch.OnFlick.Subscribe(d => Seen.Add("flick " + d));
                Touch.OnCrossKey.Subscribe(d => Seen.Add("step " + d));
            });
        }

        public void Pointer(PointerEventKind kind, float x, float y) => Game.Host.Input.QueuePointer(new PointerEvent(kind, new Vector2(x, y)));

        /// <summary>
        /// The down event gets a frame of its own before the clock moves on, so the gesture lasts
        /// about the given seconds. Move and up then arrive together in one frame.
        /// </summary>
        public void Swipe(Vector2 by, double seconds)
        {
            Pointer(PointerEventKind.Down, 300, 500);
            Game.Frames();
            Game.WallClock.Advance(TimeSpan.FromSeconds(seconds));
            Pointer(PointerEventKind.Move, 300 + by.X, 500 + by.Y);
            Pointer(PointerEventKind.Up, 300 + by.X, 500 + by.Y);
            Game.Frames();
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_hold_presses_on_its_second_frame_and_held_time_left_over_counts_towards_the_next()
    {
        using var pad = new Pad();
        pad.Pointer(PointerEventKind.Down, 300, 500);
        pad.Game.Frames();
        Assert.DoesNotContain("press", pad.Seen);
        pad.Game.Frames();
        Assert.Single(pad.Seen, "press");
        pad.Game.Frames(10);
        Assert.Single(pad.Seen, "press");
        pad.Pointer(PointerEventKind.Up, 300, 500);
        pad.Game.Frames();
        // Clearing the list here makes the later checks speak only of the second and third
        // touches.
        pad.Seen.Clear();

        // This touch lasts one frame and is too short to press, but its held time is kept. The
        // next touch therefore presses on its first frame, where a fresh one needed two.
        pad.Pointer(PointerEventKind.Down, 300, 500);
        pad.Game.Frames();
        pad.Pointer(PointerEventKind.Up, 300, 500);
        pad.Game.Frames();
        Assert.DoesNotContain("press", pad.Seen);
        pad.Pointer(PointerEventKind.Down, 300, 500);
        pad.Game.Frames();
        Assert.Contains("press", pad.Seen);
    }

    /// <summary>
    /// The same 40 units to the left flick in 0.15 seconds but only step in 0.25, and 5 units do
    /// neither. At (20, 20) no axis leads, so there is no step, yet the flick counts as Up.
    /// Positive y is up, and a step is reported before its flick.
    /// </summary>
    public static TheoryData<float, float, double, string[]> Swipes => new()
    {
        { -40, 0, 0.15, ["step Left", "flick Left"] },
        { 40, 8, 0.15, ["step Right", "flick Right"] },
        { 0, 40, 0.15, ["step Up", "flick Up"] },
        { -40, 0, 0.25, ["step Left"] },
        { -5, 0, 0.1, [] },
        { 20, 20, 0.1, ["flick Up"] },
        { 0, -30, 0.1, ["step Down", "flick Down"] },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_quick_swipe_flicks_and_a_drag_steps_by_its_main_axis(float dx, float dy, double seconds, string[] gestures)
    {
        using var pad = new Pad();
        pad.Swipe(new Vector2(dx, dy), seconds);
        // Down and press reports are filtered out because this test is about direction only.
        Assert.Equal(gestures, pad.Seen.Where(s => s.StartsWith("flick") || s.StartsWith("step")));
    }

    [Fact]
    public void Without_the_down_gesture_nothing_is_seen_going_down_and_no_flick_is_judged()
    {
        using var pad = new Pad(down: false);
        pad.Swipe(new Vector2(-40, 0), 0.1);
        // The whole list is compared, so a down, press or flick would fail the test. The swipe is
        // quick enough to flick otherwise, which leaves the missing down gesture as the cause.
        Assert.Equal(["step Left"], pad.Seen);
    }

    [Fact]
    public void Fingers_are_followed_by_id_and_two_give_a_pinch_distance()
    {
        using var game = TestGame.Start();
        game.Host.Invoke(() =>
        {
            // TouchManager keeps its state between updates, so the order of these calls matters.
            // Both fingers share a y of 100, which makes the distance 400 - 100 = 300.
            TouchManager.UpdateTouchIds([new(1, new Vector2(100, 100), TouchPhase.Began), new(2, new Vector2(400, 100), TouchPhase.Began)]);
            Assert.Equal([1, 2], TouchManager.BeganTouchIds());
            Assert.Equal(300, TouchManager.GetPinchDistance());

            // Finger 2 is missing from this list, so the pinch distance falls to -1. Finger 1 can
            // still be looked up during the update in which it ends.
            TouchManager.UpdateTouchIds([new(1, new Vector2(120, 100), TouchPhase.Ended)]);
            Assert.Empty(TouchManager.BeganTouchIds());
            Assert.Equal((TouchManager.ControlPhase.Ended, -1f), (TouchManager.GetPhase(), TouchManager.GetPinchDistance()));
            Assert.True(TouchManager.GetTouchInfo(1)!.IsTouchEnd);

            // An update without touches forgets the ended finger, and the position goes back to
            // its marker value.
            TouchManager.UpdateTouchIds([]);
            Assert.Null(TouchManager.GetTouchInfo(1));
            Assert.Equal(TouchManager.INVAILD_POSITION, TouchManager.GetPosition());
        });
    }
}
