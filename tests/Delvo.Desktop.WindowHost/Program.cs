using Delvo.Desktop.Launch;
using Delvo.Desktop.Rendering;
using Delvo.Platform;
using Raylib_cs;

namespace Delvo.Desktop.WindowHost;

/// <summary>Runs the program exactly as shipped, except that the scenes are drawn as plain sky.</summary>
public static class Program
{
    public static int Main(string[] args) => Launcher.Run(args, () => new SkyDrawer());
}

/// <summary>Fills the viewport with the sky colour, so that a test can find the game's area on screen.</summary>
internal sealed class SkyDrawer : ISceneDrawer
{
    public static readonly Color Sky = new(0x8F, 0xD6, 0xFF, 0xFF);

    public void Draw(GameHost host, int x, int y, int width, int height) => Raylib.DrawRectangle(x, y, width, height, Sky);

    public void Dispose() { }
}
