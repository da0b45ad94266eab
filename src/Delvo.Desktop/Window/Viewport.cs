using System.Numerics;
using Delvo.Platform.Input;

namespace Delvo.Desktop.Window;

/// <summary>
/// The game's area of the window: the largest 640:1136 rectangle that fits, centred, so the game
/// is never stretched; the rest is bars. Window pixels, origin top left.
/// </summary>
internal readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return default;
        var scale = Math.Min(windowWidth / (double)ScreenInfo.DesignWidth, windowHeight / (double)ScreenInfo.DesignHeight);
        var w = Math.Clamp((int)Math.Round(ScreenInfo.DesignWidth * scale), 1, windowWidth);
        var h = Math.Clamp((int)Math.Round(ScreenInfo.DesignHeight * scale), 1, windowHeight);
        return new Viewport((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point as the game sees it: relative to the viewport, origin bottom left, y up, in game-screen pixels.</summary>
    public Vector2 ToScreen(Vector2 window, int screenWidth, int screenHeight)
    {
        if (Width == 0 || Height == 0) return default;
        var x = (window.X - X) * screenWidth / Width;
        var y = (Y + Height - window.Y) * screenHeight / Height;
        return new Vector2(x, y);
    }
}

/// <summary>The size the window opens at.</summary>
internal static class WindowFit
{
    /// <summary>The largest 640:1136 window that fits a monitor, leaving room for the desktop's panel and the title bar.</summary>
    public static (int Width, int Height) Opening(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (ScreenInfo.DesignWidth / 2, ScreenInfo.DesignHeight / 2);
        var roomH = monitorHeight - Math.Max(80, monitorHeight / 10);
        var roomW = monitorWidth - Math.Max(40, monitorWidth / 20);
        var fit = Viewport.Fit(Math.Max(1, roomW), Math.Max(1, roomH));
        return (fit.Width, fit.Height);
    }
}
