using Delvo.Desktop.Rendering;
using Delvo.Platform.Ui;

namespace Delvo.Desktop;

/// <summary>The one place that names the drawer of the game's scenes; it is made once the window stands.</summary>
internal static class SceneDrawerFactory
{
    public static ISceneDrawer Create() => new SceneDrawer(host => host.System<UiSystem>().DrawList);
}
