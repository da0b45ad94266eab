using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Framework.Numbers;

/// <summary>
/// Between the 3D world and the interface: where on a canvas a world object is seen (to place a
/// button over it), and which world point lies under an interface element (to fly coins to it).
/// Canvases here draw over the screen at their own scale, so a world point always goes through the
/// world camera first; taken as it stands, its x and y would mean nothing on the screen.
/// </summary>
public static class PointConverterUtil
{
    /// <summary>
    /// The point of <paramref name="canvas"/>'s rectangle, from its centre, at which <paramref name="target"/> is
    /// seen: the anchored position of a centre-anchored child put over it. (0, 0) when it is behind the camera.
    /// </summary>
    public static Vector2 WorldPositionToRectPosition(Node target, Camera worldCamera, UiCanvas canvas)
    {
        var screen = worldCamera.WorldToScreenPoint(target.Transform.Position);
        return screen.Z < 0 ? Vector2.Zero : canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y)) - canvas.Rect.Rect.Center;
    }

    /// <summary>The element's point on the canvas's own plane, which for a canvas over the screen is its screen point.</summary>
    public static Vector3 RectPositionToWorldPosition(UiCanvas canvas, UiNode rect)
    {
        var screen = ScreenPoint(rect);
        return new Vector3(screen.X, screen.Y, 0);
    }

    /// <summary>The world point 10 units in front of <paramref name="worldCamera"/> that is seen where the element is on the screen.</summary>
    public static Vector3 RectPositionToWorldPositionOnCamera(UiCanvas canvas, UiNode rect, Camera worldCamera)
    {
        var screen = ScreenPoint(rect);
        return worldCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10));
    }

    private static Vector2 ScreenPoint(UiNode rect)
    {
        var t = (UiTransform)rect.Transform;
        return t.LocalToScreen(t.Rect.Center);
    }
}
