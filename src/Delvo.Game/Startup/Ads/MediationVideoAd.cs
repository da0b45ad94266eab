/*
 * LoadAd stores the unit id, hooks up the service's reports and requests a video. A successful
 * Show sets IsShow; the close report clears it, runs OnVideoAdClosed and requests the next video.
 */
using Delvo.Platform.Services.Ads;

namespace Delvo.Game.Startup.Ads;

/// <summary>The rewarded video: on screen from <see cref="Show"/> until the player closes it, then loaded again.</summary>
public sealed class MediationVideoAd : MediationFullScreenAd
{
    protected override AdsType Kind => AdsType.Reward;

    protected override IFullScreenAds Ads => Sdk.Rewarded;

    public void LoadAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        DisposeAd();
        SubscribeCommon();
        var rewarded = Sdk.Rewarded;
        // Removing the handler before adding it leaves one subscription when LoadAd runs again, so
        // one reward does not run the callback twice.
        rewarded.RewardReceived -= OnReward;
        rewarded.RewardReceived += OnReward;
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => Sdk.Rewarded.Load(AdUnitId);

    public bool IsRewardReady() => IsReady();

    protected override void Reload() => LoadRewardedAd();

    public override bool Show()
    {
        if (!base.Show()) return false;
        IsShow = true;
        return true;
    }

    public override void Hide()
    {
    }

    private void OnReward(AdInfo info, AdReward reward)
    {
        if (info.AdUnitId == AdUnitId) OnVideoAdSucceeded?.Invoke();
    }

    protected override void OnAdHidden(AdInfo info)
    {
        if (info.AdUnitId != AdUnitId) return;
        // Cleared before the callback, so code run by it already sees the ad as off screen.
        IsShow = false;
        OnVideoAdClosed?.Invoke();
        LoadRewardedAd();
    }
}
