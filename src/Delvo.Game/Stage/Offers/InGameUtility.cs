using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage.Display;
using Delvo.Game.Startup.Ads;
using Delvo.Platform;

namespace Delvo.Game.Stage.Offers;

/// <summary>
/// Every rewarded video the stage plays for its offers: a blocker lies over the display while
/// the video is asked for, the game stands still while it shows, and a missing video is announced
/// so that the display can say so.
/// </summary>
public static class InGameUtility
{
    /// <summary><paramref name="rewardType"/> only names the offer; the outcome reaches the caller through the actions alone.</summary>
    public static void PlayInGameRewardVideoAd(RewardType rewardType, Action? onSuccess, Action? onFailed, Action? onWillShow)
    {
        var host = GameHost.Current;
        var ads = AdService.I;
        if (!ads.IsRewardReady())
        {
            host.Broker.Publish(new AdIsNotReadyMessage());
            onFailed?.Invoke();
            return;
        }
        // A video that never starts leaves the blocker up; tapping it is the way back.
        FullScreenButton? blocker = FullScreenButton.Create();
        blocker.Initialize(Failed);
        ads.ShowRewardVideoAd(Succeeded, Failed, WillShow);

        void WillShow()
        {
            host.Clock.TimeScale = 0;
            onWillShow?.Invoke();
        }

        void Succeeded()
        {
            host.Clock.TimeScale = 1;
            AutoAdManager.I?.ResetTime();
            onSuccess?.Invoke();
            Discard();
        }

        void Failed()
        {
            host.Clock.TimeScale = 1;
            onFailed?.Invoke();
            Discard();
        }

        void Discard()
        {
            if (blocker is { IsDestroyed: false }) blocker.Discard();
            blocker = null;
        }
    }
}

/// <summary>The stage's video as the reward dispatch plays it.</summary>
public sealed class StageRewardVideo : IStageRewardVideo
{
    public bool IsReady => AdService.I.IsRewardReady();

    public void Play(RewardType rewardType, Action onSuccess) => InGameUtility.PlayInGameRewardVideoAd(rewardType, onSuccess, null, null);
}
