using Delvo.Game.Services.Rewards;

namespace Delvo.Game.Stage;

/// <summary>Plays the stage's rewarded video for a reward; <paramref name="onSuccess"/> runs only when the reward was earned.</summary>
public interface IStageRewardVideo
{
    /// <summary>False when no video is ready; then nothing is shown and neither callback will run.</summary>
    bool IsReady { get; }

    void Play(RewardType rewardType, Action onSuccess);
}
