using Delvo.Game.Framework.Settings;
using Delvo.Platform;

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

    public static string TermsURL => PolicyPage("/qvt/terms.html");

    public static string PrivacyPolicyURL => PolicyPage("/qvt/privacy.html");

    /// <summary>
    /// A link to a policy page: a path (starting with "/") is that page of the policy host, or,
    /// while no host is set, the page that ships beside the program; any other link stays as it is.
    /// </summary>
    public static string PolicyPage(string link)
    {
        ArgumentNullException.ThrowIfNull(link);
        if (!link.StartsWith('/')) return link;
        var host = GameSettings.Current.PolicyHost;
        if (host.Length > 0) return host.TrimEnd('/') + link;
        return new Uri(Path.Combine(GameHost.Current.PackageDirectory, link.TrimStart('/'))).AbsoluteUri;
    }

    public const string ConfirmationOfTermsPopupDescription = "You can start playing if you agree to the following items.";
}
