using Delvo.Platform;
using Delvo.Platform.Services;

namespace Delvo.Desktop.Services;

/// <summary>Quitting from inside the game ends the window's loop after the frame.</summary>
internal sealed class DesktopLifetime(GameHost host) : IAppLifetime
{
    public void Quit() => host.Quit();
}
