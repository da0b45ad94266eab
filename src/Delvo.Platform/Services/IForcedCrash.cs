namespace Delvo.Platform.Services;

/// <summary>Ends the program the way an error nobody caught would, crash log and all; for checking the crash path by hand.</summary>
public interface IForcedCrash
{
    void Crash(string reason);
}
