using Delvo.Game.Framework.Singletons;
using Delvo.Game.Services;

namespace Delvo.Game.Framework.Haptics;

/// <summary>
/// The one entry for haptic pulses. A pulse reaches the back-end only while the player's
/// vibration switch is on; the back-end is made at the first pulse and released with the manager.
/// </summary>
public sealed class ZKVibrateManager : ZKSingletonComponent<ZKVibrateManager>
{
    private IVibrate? _Vibrator;

    public IVibrate Vibrator => _Vibrator ??= VibratorFactory.GetVibrator();

    public void PlayVibrate(VibrateType Type)
    {
        if (Type == VibrateType.None || !PlayerService.I.Vibe) return;
        Vibrator.PlayVibrate(Type);
    }

    protected override void OnDestroyed()
    {
        _Vibrator?.Release();
        _Vibrator = null;
    }
}
