/*
 * Drives a Joystick through queued pointer and key events and reads its Direction back. Stick
 * builds an area as large as the 640 by 1136 canvas, with a base and a knob inside it, and returns
 * the running game with the parts to check. Events only take effect when frames run, so each test
 * queues its input, calls Frames and then asserts.
 */
using System.Numerics;
using Delvo.Platform.Input;
using Delvo.Platform.Ui;

namespace Delvo.Platform.Tests.Ui;

public class JoystickTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, which is why both tests put it in a
    /// using variable at once.
    /// </summary>
    private static (TestGame Game, Joystick Stick, UiNode Knob) Stick()
    {
        var game = TestGame.Start();
        Joystick stick = null!;
        UiNode knob = null!;
        game.Scene(() =>
        {
            var canvas = UiFixture.UiCanvas();
            var area = UiFixture.Box(canvas, "area", Vector2.Zero, new Vector2(640, 1136));
            var stickBase = new UiNode("base", area);
            knob = new UiNode("knob", area);
            stick = area.Add(new Joystick(stickBase, knob) { Radius = 100 });
        });
        return (game, stick, knob);
    }

    /// <summary>
    /// With a radius of 100, a drag of (30, 40) gives (0.3, 0.4). Drags of 300 and 500 go past the
    /// radius and are held to length 1.
    /// </summary>
    [Theory]
    [InlineData(30, 40, 0.3f, 0.4f)]
    [InlineData(300, 0, 1, 0)]
    [InlineData(0, -500, 0, -1)]
    public void Dragging_from_the_press_tilts_the_stick_up_to_its_radius_and_letting_go_centres_it(float dx, float dy, float x, float y)
    {
        var (game, stick, knob) = Stick();
        using var _ = game;
        // The press is away from the area's centre, so the expected tilts hold only if the drag is
        // measured from the press point.
        var at = new Vector2(200, 300);
        game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, at));
        game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Move, at + new Vector2(dx, dy)));
        game.Frames();

        Assert.Equal(x, stick.Direction.X, 3);
        Assert.Equal(y, stick.Direction.Y, 3);
        Assert.True(knob.ActiveSelf);

        game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, at + new Vector2(dx, dy)));
        game.Frames();
        Assert.Equal(Vector2.Zero, stick.Direction);
        // The knob shows only during the hold: it was active above and is hidden again after the
        // release.
        Assert.False(knob.ActiveSelf);
    }

    [Fact]
    public void The_arrow_keys_and_wasd_tilt_it_fully_while_no_finger_holds_it()
    {
        var (game, stick, _) = Stick();
        using var _g = game;
        game.Host.Input.QueueKeyDown(Key.Up);
        game.Host.Input.QueueKeyDown(Key.D);
        game.Frames();
        // One arrow key and one letter key combine to (1, 1), which is normalised to about 0.707
        // on each axis so that a diagonal is no stronger than a straight tilt.
        Assert.Equal(Vector2.Normalize(Vector2.One), stick.Direction);

        game.Host.Input.QueueKeyUp(Key.Up);
        game.Host.Input.QueueKeyUp(Key.D);
        game.Frames();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
