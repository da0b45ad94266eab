using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Rewards;

/// <summary>
/// A rewarded video asked for by a reward screen, with exactly one outcome. The ad facade answers
/// nothing when no video is ready or when a video never starts; a screen waiting on it would stay
/// locked, so both cases end as a failure here: at once when nothing is ready, and after the
/// facade's own result time-out (real time, as the game stands still meanwhile) when nothing began.
/// </summary>
public static class RewardedVideo
{
    public static void Request(Component owner, Action onSuccess, Action onFailed)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!AdService.I.IsRewardReady())
        {
            onFailed();
            return;
        }
        var settled = false;
        var started = false;
        void Settle(Action outcome)
        {
            if (settled || owner.IsDestroyed) return;
            settled = true;
            outcome();
        }
        var timeout = ParameterService.I.GetParam(AdService.ResultTimeoutParam);
        Tween.Call(MathF.Max(1, timeout), () => { if (!started) Settle(onFailed); }).SetUnscaled().SetOwner(owner);
        AdService.I.ShowRewardVideoAd(() => Settle(onSuccess), () => Settle(onFailed), () => started = true);
    }
}
