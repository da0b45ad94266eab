/*
 * QuestCell picks the state from the player's row; no row means Lock.
 */
namespace Delvo.Game.Quests;

public enum MissionStatusType
{
    Lock = 0,
    Active = 1,
    Clear = 2,
}
