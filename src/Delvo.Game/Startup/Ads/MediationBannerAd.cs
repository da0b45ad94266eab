using Delvo.Platform.Services.Ads;

namespace Delvo.Game.Startup.Ads;

/// <summary>The bottom banner: created once, then shown and hidden; no reports, retries or analytics.</summary>
public sealed class MediationBannerAd : ZKAbstractAd
{
    // Stays on: the banner has no switch of its own in the master data.
    private readonly bool _isMasterEnabled = true;

    public override bool IsMasterEnabled() => _isMasterEnabled;

    public void LoadAd(string adUnitId, AdViewPosition position)
    {
        if (!_isMasterEnabled) return;
        AdUnitId = adUnitId;
        Sdk.CreateBanner(adUnitId, position);
    }

    public override bool Show()
    {
        if (!_isMasterEnabled) return false;
        WillShow?.Invoke();
        Sdk.ShowBanner(AdUnitId);
        IsShow = true;
        return true;
    }

    public override void Hide()
    {
        if (!_isMasterEnabled || !IsShow) return;
        Sdk.HideBanner(AdUnitId);
        IsShow = false;
    }

    public override void DisposeAd()
    {
    }
}
