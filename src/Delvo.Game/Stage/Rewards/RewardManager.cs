using Delvo.Game.Framework.Singletons;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Platform;

namespace Delvo.Game.Stage;

/// <summary>
/// The one road of every stage reward: a reward type becomes a broker message that the stage
/// controller applies inside the publish, optionally after a rewarded video. Once applied, the
/// play model is told to store it. Without a stage scene the messages reach no one.
/// </summary>
public sealed class RewardManager : Singleton<RewardManager>
{
    /// <summary>The stage's video; none until the ads are wired, which reads as "no video ready".</summary>
    public IStageRewardVideo? Video { get; set; }

    /// <summary>Applies the reward now, synchronously.</summary>
    public void GiveReward(RewardType rewardType)
    {
        var broker = GameHost.Current.Broker;
        broker.Publish(new GiveRewardRequestMessage(rewardType, InGameRewardService.I.GetRewardDTO(rewardType)));
        broker.Publish(new RewardGivenMessage(rewardType));
    }

    /// <summary>
    /// Plays the video and, when it is earned, gives the reward and then runs <paramref name="onComplete"/>.
    /// With no video ready it says so on the broker and gives nothing; a failed or abandoned video gives nothing.
    /// </summary>
    public void ShowAdAndGiveReward(RewardType rewardType, Action? onComplete)
    {
        if (Video is not { IsReady: true } video)
        {
            GameHost.Current.Broker.Publish(new AdIsNotReadyMessage());
            return;
        }
        video.Play(rewardType, () =>
        {
            GiveReward(rewardType);
            onComplete?.Invoke();
        });
    }
}
