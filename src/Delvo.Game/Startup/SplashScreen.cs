using Delvo.Platform;
using Delvo.Platform.Services;

namespace Delvo.Game.Startup;

/// <summary>The program's own splash screen; a program without one counts as past it.</summary>
public static class SplashScreen
{
    public static bool IsFinished => GameHost.Current.Services.TryGet<ISplashScreen>() is not { IsFinished: false };
}
