namespace Delvo.Game.Museum;

/// <summary>The player's two states: standing still while a gimmick runs, or walking.</summary>
public enum CharaStateType
{
    Ready = 0,
    Normal = 1,
}

/// <summary>The animator states the museum's figures play.</summary>
public static class CharaAnimStateName
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Question_01 = "Question_01";
    public const string Exclamation_01 = "Exclamation_01";
    public const string Talk_01 = "Talk_01";
    public const string Talk_02 = "Talk_02";
    public const string Talk_03 = "Talk_03";
}
