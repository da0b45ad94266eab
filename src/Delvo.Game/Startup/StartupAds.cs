namespace Delvo.Game.Startup;

/// <summary>What start-up asks of the ad network, in one place.</summary>
internal static class StartupAds
{
    private sealed class State
    {
        public bool Initialized;
    }

    private static State Now => Delvo.Platform.GameHost.Current.Singleton<State>();

    /// <summary>Starts the ad network; <paramref name="onSdkInit"/> runs when it reports itself ready, before the flag is set.</summary>
    public static void InitSdk(Action onSdkInit)
    {
        onSdkInit();
        Now.Initialized = true;
    }

    public static bool IsMediationInitialized => Now.Initialized;

    public static void BuildInterAdCache() { }
}
