using Delvo.Platform;
using Delvo.Platform.Services;

namespace Delvo.Game.Startup;

/// <summary>Hands links from the master data or the settings to the system.</summary>
public static class Links
{
    /// <summary>
    /// Only web and mail links and the pages beside the program go out, as one argument to the
    /// system's opener and never through a shell; anything else (another file, a program, a
    /// made-up scheme) is refused. False when refused or when nothing could open it.
    /// </summary>
    public static bool Open(string? url) =>
        UrlPolicy.IsAllowed(url, GameHost.Current.PackageDirectory) && GameHost.Current.Services.TryGet<IUrlOpener>() is { } opener && opener.Open(url!);
}
