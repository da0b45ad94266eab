namespace Delvo.Game.Startup.Ads.House;

/// <summary>What a test can make the house network do wrong.</summary>
public enum HouseAdFault
{
    /// <summary>The initialisation never reports its end.</summary>
    Initialize,

    /// <summary>Loads report that no ad could be had.</summary>
    InterstitialLoad,

    /// <summary>A show reports that the ad could not be displayed.</summary>
    InterstitialDisplay,

    /// <summary>A show takes the ad and then neither displays it nor reports anything.</summary>
    InterstitialStall,

    RewardedLoad,
    RewardedDisplay,
    RewardedStall,

    /// <summary>Banners are never created, so they never show.</summary>
    Banner,

    /// <summary>Shown ads earn nothing, so no paid impression is reported.</summary>
    Revenue,
}
