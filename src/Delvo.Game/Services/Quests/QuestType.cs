namespace Delvo.Game.Services;

/// <summary>Quest kinds; a quest row stores the value's name.</summary>
public enum QuestType
{
    None = 0,
    MergeGame = 1,
}
