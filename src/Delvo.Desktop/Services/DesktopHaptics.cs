using Delvo.Desktop.Diagnostics;
using Delvo.Platform.Services;

namespace Delvo.Desktop.Services;

/// <summary>A desktop has no vibrator: each pulse is written down in the run's event record instead.</summary>
internal sealed class DesktopHaptics(BoundedLog record) : IHaptics
{
    public void Pulse(HapticPulse pulse) => record.Write($"vibrate {pulse}");
}
