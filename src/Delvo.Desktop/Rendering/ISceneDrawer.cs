using Delvo.Platform;

namespace Delvo.Desktop.Rendering;

/// <summary>Draws what the host's scenes show into the game's area of the window; made after the window opens.</summary>
public interface ISceneDrawer : IDisposable
{
    /// <summary>Draws one frame into the viewport (window pixels, origin top left) that the game occupies.</summary>
    void Draw(GameHost host, int x, int y, int width, int height);
}
