namespace Delvo.Game.Startup.Ads;

/// <summary>The ad kinds; their names are part of analytics event names.</summary>
public enum AdsType
{
    None = 0,
    Reward = 1,
    Interstitial = 2,
    Banner = 3,
    Rectangle = 4,
}
