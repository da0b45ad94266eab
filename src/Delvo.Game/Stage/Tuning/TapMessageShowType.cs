namespace Delvo.Game.Stage;

/// <summary>Which rule shows the tap hint: the plain no-tap rule, or the one that also knows the auto-tap buff.</summary>
public enum TapMessageShowType
{
    None = 0,
    V1_0_2 = 1,
    V1_0_3 = 2,
}
