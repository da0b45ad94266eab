namespace Delvo.Platform.Services;

/// <summary>The strengths of pulse the game asks for.</summary>
public enum HapticPulse { Selection, Medium, Heavy }

/// <summary>Short haptic pulses on taps, purchases and rewards.</summary>
public interface IHaptics
{
    void Pulse(HapticPulse pulse);
}
