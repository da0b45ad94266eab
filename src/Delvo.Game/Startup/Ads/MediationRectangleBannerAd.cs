using Delvo.Platform.Services.Ads;

namespace Delvo.Game.Startup.Ads;

/// <summary>The medium rectangle; nothing creates it, so a show asks the service for a unit it never made.</summary>
public sealed class MediationRectangleBannerAd : ZKAbstractAd
{
    public void LoadAd(string adUnitId, AdViewPosition position)
    {
        AdUnitId = adUnitId;
        Sdk.CreateMediumRectangle(adUnitId, position);
    }

    public override bool Show()
    {
        WillShow?.Invoke();
        Sdk.ShowMediumRectangle(AdUnitId);
        IsShow = true;
        return true;
    }

    public override void Hide()
    {
        if (!IsShow) return;
        Sdk.HideMediumRectangle(AdUnitId);
        IsShow = false;
    }

    public override void DisposeAd()
    {
    }
}
