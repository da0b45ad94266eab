namespace Delvo.Game.Stage;

/// <summary>The accelerations that choose a multiplier of the speed and income formulas; any mix of them.</summary>
[Flags]
public enum Acceleration
{
    None = 0,
    SpeedUp = 1,
    AutoTap = 2,
    Jet = 4,
    ManualTap = 8,
}
