using Delvo.Desktop.Launch;
using Delvo.Desktop.Rendering;

namespace Delvo.Desktop;

/// <summary>The one place that names the drawer of the game's scenes; it is made once the window stands.</summary>
internal static class SceneDrawerFactory
{
    private const string DrawerType = "Delvo.Desktop.Rendering.SceneDrawer";

    public static ISceneDrawer Create() =>
        typeof(SceneDrawerFactory).Assembly.GetType(DrawerType) is { } type && Activator.CreateInstance(type) is ISceneDrawer drawer
            ? drawer
            : throw new LaunchException("This build of Delvo has no scene drawer.");
}
