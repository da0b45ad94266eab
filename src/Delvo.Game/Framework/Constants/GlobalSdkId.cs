using Delvo.Game.Framework.Settings;

namespace Delvo.Game.Framework.Constants;

/// <summary>The identifiers handed to the ad-mediation service; all are build settings.</summary>
public static class GlobalSdkId
{
    public static string MediationSdkKey => GameSettings.Current.MediationSdkKey;
    public static string MediationBannerId => GameSettings.Current.MediationBannerId;
    public static string MediationInterstitialId => GameSettings.Current.MediationInterstitialId;
    public static string MediationRewardId => GameSettings.Current.MediationRewardId;

    /// <summary>The medium rectangle is never loaded, so it has no unit.</summary>
    public const string MediationRectangleBannerId = "";
}
