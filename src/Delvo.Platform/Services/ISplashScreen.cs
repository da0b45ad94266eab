namespace Delvo.Platform.Services;

/// <summary>A splash screen that the program shows before the game's first scene; the game waits until it is over.</summary>
public interface ISplashScreen
{
    bool IsFinished { get; }
}
