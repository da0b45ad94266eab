/*
 * Hands the arguments and a scene-drawer factory to the launcher, whose result becomes the exit
 * code.
 */
using Delvo.Desktop.Launch;

namespace Delvo.Desktop;

public static class Program
{
    public static int Main(string[] args) => Launcher.Run(args, SceneDrawerFactory.Create);
}
