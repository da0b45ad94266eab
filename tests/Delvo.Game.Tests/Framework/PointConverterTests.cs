/*
 * Checks that converting a world position to a canvas position and back agrees with the camera. A
 * marker is placed where a crate appears, and its screen position and its world position are then
 * compared with the crate's.
 */
using System.Numerics;
using Delvo.Game.Framework.Numbers;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.Framework;

public class PointConverterTests
{
    [Fact]
    public void A_button_over_a_world_object_and_coins_flying_to_a_button_meet_at_the_same_place()
    {
        using var game = new TestHost();
        Camera eye = null!;
        UiCanvas canvas = null!;
        Node crate = null!;
        UiNode marker = null!;
        game.Scene(() =>
        {
            eye = new Node("eye").Add(new Camera());
            crate = new Node("crate");
            crate.Transform.Position = new Vector3(2, 1, 10);
            var root = new UiNode("hud");
            canvas = root.Add(new UiCanvas());
            marker = new UiNode("marker", root);
        });
        game.Frames(1);

        // The marker is moved to this position and a frame is run before anything is read back
        // from it.
        var onCanvas = PointConverterUtil.WorldPositionToRectPosition(crate, eye, canvas);
        ((UiTransform)marker.Transform).AnchoredPosition = onCanvas;
        game.Frames(1);

        var back = PointConverterUtil.RectPositionToWorldPositionOnCamera(canvas, marker, eye);
        var seen = eye.WorldToScreenPoint(crate.Transform.Position);
        var markerOnScreen = PointConverterUtil.RectPositionToWorldPosition(canvas, marker);
        Assert.True(Vector2.Distance(new Vector2(seen.X, seen.Y), new Vector2(markerOnScreen.X, markerOnScreen.Y)) < 0.5f);
        // The camera stays at the origin, so equal directions mean that both points lie on the
        // same line of sight, whatever their distance.
        Assert.True(Vector3.Distance(Vector3.Normalize(crate.Transform.Position), Vector3.Normalize(back)) < 1e-3f);
        // The conversion back is not given the crate, so the depth of 10 does not come from it.
        // The crate was placed at that depth.
        Assert.Equal(10, eye.WorldToScreenPoint(back).Z, 3);
    }
}
