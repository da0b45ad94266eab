namespace Delvo.Game.Framework.Haptics;

/// <summary>The kinds of haptic pulse a caller can ask for.</summary>
public enum VibrateType
{
    None = 0,
    Heavy = 1,
    Medium = 2,
    Selection = 3,
}
