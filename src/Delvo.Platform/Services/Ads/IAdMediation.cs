namespace Delvo.Platform.Services.Ads;

/// <summary>Where a banner-like ad view sits on the screen.</summary>
public enum AdViewPosition { BottomCenter }

/// <summary>What the network tells about one ad it loaded or showed; the revenue is in dollars.</summary>
public readonly record struct AdInfo(string AdUnitId, string Format, string Network, double Revenue);

/// <summary>Why a load or a show did not work; the game reads none of it.</summary>
public readonly record struct AdError(int Code, string Message);

/// <summary>What a rewarded ad says it pays; the game pays its own reward.</summary>
public readonly record struct AdReward(string Label, int Amount);

/// <summary>
/// The ad-mediation service: a key, an initialisation that reports its end, the user's consent,
/// a bottom banner, a medium rectangle, interstitials and rewarded videos, and a debugger page
/// for developers. Every report arrives on the frame loop, after the call that caused it.
/// </summary>
public interface IAdMediation
{
    /// <summary>The initialisation has ended; reported once per <see cref="InitializeSdk"/>.</summary>
    event Action? SdkInitialized;

    bool IsInitialized { get; }

    void SetSdkKey(string sdkKey);

    void InitializeSdk();

    void SetHasUserConsent(bool hasConsent);

    void CreateBanner(string adUnitId, AdViewPosition position);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void CreateMediumRectangle(string adUnitId, AdViewPosition position);

    /// <summary>Shows the medium rectangle of the unit; one never created shows the network's own filler.</summary>
    void ShowMediumRectangle(string adUnitId);

    void HideMediumRectangle(string adUnitId);

    IFullScreenAds Interstitials { get; }

    IRewardedAds Rewarded { get; }

    /// <summary>A page that shows the state of the network and its ad units.</summary>
    void ShowMediationDebugger();
}

/// <summary>One full-screen format: load an ad of a unit, ask whether it is ready, show it, hear what came of it.</summary>
public interface IFullScreenAds
{
    event Action<AdInfo>? Loaded;

    /// <summary>The ad of the unit (first argument) could not be loaded.</summary>
    event Action<string, AdError>? LoadFailed;

    event Action<AdInfo>? Displayed;

    event Action<AdInfo, AdError>? DisplayFailed;

    event Action<AdInfo>? Clicked;

    /// <summary>The player closed the ad.</summary>
    event Action<AdInfo>? Hidden;

    /// <summary>The shown ad earned money.</summary>
    event Action<AdInfo>? RevenuePaid;

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    /// <summary>Shows the loaded ad; one that is not ready ends in <see cref="DisplayFailed"/>.</summary>
    void Show(string adUnitId);
}

/// <summary>Rewarded videos: a full-screen format that also says when the player has earned the reward.</summary>
public interface IRewardedAds : IFullScreenAds
{
    event Action<AdInfo, AdReward>? RewardReceived;
}
