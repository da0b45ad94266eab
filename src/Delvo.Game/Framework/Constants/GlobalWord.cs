using Delvo.Game.Framework.Settings;

namespace Delvo.Game.Framework.Constants;

/// <summary>Fixed texts that do not come from the master word table, and the policy pages.</summary>
public static class GlobalWord
{
    public static string ATTRIBUTION_API_KEY => GameSettings.Current.AttributionApiKey;

    /// <summary>The open end of a master date range.</summary>
    public const string MasterNone = "none";
    public const string FailDownloadMasterdataTitle = "Error";
    public const string FailDownloadMasterdataWord = "Network is unstable...";
    public const string NetworkErrorTitle = "通信エラー";
    public const string NetworkErrorDesc = "通信に失敗しました\n通信状況の良いところで\nお試しください";
    public const string OutGameEnvironmentKey = "outgame";
    public const string ForceUpdateTitle = "Notice";
    public const string ForceUpdateDesc = "Please update to the latest version from the store";
    public const string ForceUpdateOkText = "OK";
    public const string PopupGameVersionUpdateTitle = "新しいデータがあります";
    public const string PopupGameVersionUpdateDesc = "新しいデータがあるため、タイトル画面に移動します";
    public const string PopupGameVersionUpdateYes = "OK";
    public const string LevelTitle = "Level.";

    public static string TermsURL => GameSettings.Current.PolicyHost.TrimEnd('/') + "/qvt/terms.html";

    public static string PrivacyPolicyURL => GameSettings.Current.PolicyHost.TrimEnd('/') + "/qvt/privacy.html";

    public const string ConfirmationOfTermsPopupDescription = "You can start playing if you agree to the following items.";
}
