using Delvo.Platform;
using Delvo.Platform.Services;

namespace Delvo.Game.Framework.Haptics;

/// <summary>Makes the back-end of this device, ready to pulse.</summary>
public static class VibratorFactory
{
    public static IVibrate GetVibrator()
    {
        IVibrate vibrator = GameHost.Current.Services.TryGet<IHaptics>() is { } haptics ? new DeviceVibrator(haptics) : new EmptyVibrator();
        vibrator.Initialize();
        return vibrator;
    }
}
