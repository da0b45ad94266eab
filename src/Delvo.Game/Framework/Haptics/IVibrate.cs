namespace Delvo.Game.Framework.Haptics;

/// <summary>A back-end that turns a kind of pulse into the device's own.</summary>
public interface IVibrate
{
    void Initialize();

    void PlayVibrate(VibrateType Type);

    void Release();
}

/// <summary>For a device without haptics: every call does nothing.</summary>
public sealed class EmptyVibrator : IVibrate
{
    public void Initialize() { }

    public void PlayVibrate(VibrateType Type) { }

    public void Release() { }
}
