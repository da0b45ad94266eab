using Delvo.Platform;

namespace Delvo.Desktop.Rendering;

/// <summary>Draws what the host's scenes show into the game's area of the window; made after the window opens.</summary>
public interface ISceneDrawer : IDisposable
{
    /// <summary>Draws one frame into the viewport the game occupies, as <paramref name="target"/> says.</summary>
    void Draw(GameHost host, in FrameTarget target);
}

/// <summary>
/// Where and how a frame is drawn: the game's viewport in window pixels (origin top left), how the
/// world's edges are smoothed, and the share of the viewport's side the world is drawn at before it
/// is stretched over it (the interface is always drawn at the viewport's full size).
/// </summary>
public readonly record struct FrameTarget(int X, int Y, int Width, int Height, EdgeSmoothing Smoothing, float WorldScale = 1);
