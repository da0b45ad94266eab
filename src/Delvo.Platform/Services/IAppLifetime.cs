namespace Delvo.Platform.Services;

/// <summary>Ends the program from inside the game (the offline popup's button does).</summary>
public interface IAppLifetime
{
    /// <summary>Ends the run after the current frame: the game pauses, hears that it quits, and the program exits.</summary>
    void Quit();
}
