namespace Delvo.Desktop.Launch;

/// <summary>A reason the program cannot start, told to the player in one sentence; no stack follows it.</summary>
internal sealed class LaunchException(string sentence, int exitCode = ExitCodes.CannotStart) : Exception(sentence)
{
    public int ExitCode { get; } = exitCode;
}

/// <summary>What the program's exit code says.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;
    public const int CannotStart = 1;
    public const int BadCommandLine = 2;

    /// <summary>An error nobody caught; a crash log was written.</summary>
    public const int Crashed = 70;
}
