namespace Delvo.Platform.Services;

/// <summary>
/// What the program was started with, for the game to read: the settings file beside the
/// program, overridden by the command line. The program registers one with the host's services.
/// </summary>
public sealed record LaunchSettings
{
    /// <summary>The content server's root; null plays from the packed files beside the program.</summary>
    public string? ContentUrl { get; init; }

    /// <summary>The developers' menu can be opened.</summary>
    public bool DebugMenu { get; init; }
}
