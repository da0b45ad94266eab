/*
 * Holds the joystick straight ahead for a second in the museum, once barely tilted and once far
 * over, and checks that the digger covers the same distance.
 */
using System.Numerics;
using Delvo.Platform.Input;

namespace Delvo.Game.Tests.Museum;

public sealed class WalkingTests
{
    [Theory]
    [InlineData(14)]
    [InlineData(90)]
    public void A_slight_tilt_of_the_stick_walks_as_fast_as_a_full_one(float pixels)
    {
        using var visit = MuseumVisit.Start();
        visit.EnterMuseum();
        var from = visit.PlayerAt;
        var input = visit.Boot.Host.Input;
        var at = new Vector2(320, 360);
        input.QueuePointer(new PointerEvent(PointerEventKind.Down, at));
        visit.Game.Frames();
        input.QueuePointer(new PointerEvent(PointerEventKind.Move, at + new Vector2(0, pixels)));
        // The digger faces the hall already: a second of walking straight ahead.
        visit.Game.Seconds(1);
        input.QueuePointer(new PointerEvent(PointerEventKind.Up, at + new Vector2(0, pixels)));
        visit.Game.Frames();

        var walked = visit.PlayerAt - from;
        // Both tilts, 14 and 90 pixels, must give about 5 units in the second, and next to no
        // sideways drift.
        Assert.Equal(5, walked.Z, 0.2);
        Assert.Equal(0, walked.X, 0.05);
    }
}
