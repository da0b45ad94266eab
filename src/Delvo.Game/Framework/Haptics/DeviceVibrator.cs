using Delvo.Platform.Services;

namespace Delvo.Game.Framework.Haptics;

/// <summary>
/// The back-end over the platform's haptics service: a medium impact, a heavy impact, and a
/// selection tick for any other kind. Pulses go nowhere while the service is absent.
/// </summary>
public sealed class DeviceVibrator(IHaptics? haptics) : IVibrate
{
    private IHaptics? _haptics;

    public void Initialize() => _haptics = haptics;

    public void PlayVibrate(VibrateType Type) => _haptics?.Pulse(Type switch
    {
        VibrateType.Medium => HapticPulse.Medium,
        VibrateType.Heavy => HapticPulse.Heavy,
        _ => HapticPulse.Selection,
    });

    public void Release() => _haptics = null;
}
