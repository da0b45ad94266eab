using Delvo.Platform;

namespace Delvo.Game.Stage;

/// <summary>
/// The clock of the stage's timed effects: scaled game seconds since the run started. It runs on
/// across scene loads and stands still while the time scale is 0, as during a rewarded video.
/// </summary>
public static class EngineClock
{
    public static float Now => (float)GameHost.Current.Clock.Time;
}
