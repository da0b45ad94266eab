using Delvo.Platform.Services.Ads;

namespace Delvo.Game.Startup.Ads;

/// <summary>The interstitial: loaded again as soon as one is closed or fails to show; <see cref="ZKAbstractAd.OnClosed"/> stays set.</summary>
public sealed class MediationInterstitialAd : MediationFullScreenAd
{
    protected override AdsType Kind => AdsType.Interstitial;

    protected override IFullScreenAds Ads => Sdk.Interstitials;

    public void LoadAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        DisposeAd();
        SubscribeCommon();
        LoadInterstitial();
    }

    public void LoadInterstitial() => Sdk.Interstitials.Load(AdUnitId);

    protected override void Reload() => LoadInterstitial();

    public override void Hide() => DisposeAd();

    protected override void OnAdHidden(AdInfo info)
    {
        if (info.AdUnitId != AdUnitId) return;
        DisposeAd();
        LoadInterstitial();
        OnClosed?.Invoke();
    }
}
