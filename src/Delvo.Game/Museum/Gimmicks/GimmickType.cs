namespace Delvo.Game.Museum;

/// <summary>What the player walked into; <see cref="None"/> stands for the back button.</summary>
public enum GimmickType
{
    None = 0,
    Exit = 1,
    Casher = 2,
    DisplayStand = 3,
    RichMan = 4,
}
