/*
 * Finds built assemblies by climbing from the test output folder to the repository root, then
 * descending into a project's bin folder for the configuration the tests were built with.
 */
using System.Reflection;

namespace Delvo.Desktop.Tests.Support;

/// <summary>Where the built programs are: the real one, and the same program with a stand-in drawer.</summary>
internal static class Programs
{
    private static readonly string Configuration =
        typeof(Programs).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";

    /// <summary>
    /// Searched once, at type initialisation, so a failure reaches callers wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Delvo => Built("src/Delvo.Desktop", "Delvo.dll");

    public static string WindowHost => Built("tests/Delvo.Desktop.WindowHost", "Delvo.Desktop.WindowHost.dll");

    private static string Built(string project, string file)
    {
        // The framework folder is fixed here and must change with the projects' target framework.
        var path = Path.Combine(Root, project, "bin", Configuration, "net10.0", file);
        return File.Exists(path) ? path : throw new FileNotFoundException($"Build the solution first: {path} is missing.");
    }

    private static string FindRoot()
    {
        // Parent is null above the filesystem root, which ends the climb.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Delvo.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("The tests run from outside the repository.");
    }
}
