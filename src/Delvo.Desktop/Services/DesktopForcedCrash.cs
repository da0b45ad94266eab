using Delvo.Platform.Services;

namespace Delvo.Desktop.Services;

/// <summary>
/// Throws on a thread of its own, where nothing catches it, so the crash takes exactly the road
/// of a real one: the unhandled-error watch writes the crash log and ends the process.
/// </summary>
internal sealed class DesktopForcedCrash : IForcedCrash
{
    public void Crash(string reason) => new Thread(() => throw new ForcedCrashException(reason)) { Name = "forced crash" }.Start();

    private sealed class ForcedCrashException(string message) : Exception(message);
}
