namespace Delvo.Game.Stage.Crew;

/// <summary>The motions of a digger; each is played as the animator state of the same name (poses as Pose_01 to Pose_05).</summary>
public enum DiggerAnimState
{
    Idle = 0,
    Mining = 1,
    Pose = 2,
    Jump_Land = 3,
    Jump_Air = 4,
    Tiring = 5,
    Walk = 6,
}
