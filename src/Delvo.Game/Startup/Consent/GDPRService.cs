using System.Text.RegularExpressions;
using Delvo.Game.Framework.Logging;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform;
using Delvo.Platform.Services;

namespace Delvo.Game.Startup.Consent;

/// <summary>
/// Consent in European time zones: whether the device's zone asks for it (decided once per run),
/// the partner links of the master data, and the prefilled contact and data-deletion mails.
/// </summary>
public sealed partial class GDPRService : Singleton<GDPRService>
{
    private readonly List<string> _gdprTimeZoneNames =
    [
        "Europe/Vienna", "Europe/Brussels", "Europe/Sofia", "Europe/Zagreb", "Asia/Famagusta", "Asia/Nicosia", "Europe/Prague",
        "Europe/Copenhagen", "Europe/Tallinn", "Europe/Helsinki", "Europe/Paris", "Europe/Berlin", "Europe/Athens", "Europe/Budapest",
        "Europe/Dublin", "Europe/Rome", "Europe/Riga", "Europe/Vilnius", "Europe/Luxembourg", "Europe/Malta", "Europe/Amsterdam",
        "Europe/Warsaw", "Europe/Lisbon", "Atlantic/Azores", "Atlantic/Madeira", "Europe/Bucharest", "Europe/Bratislava",
        "Europe/Ljubljana", "Europe/Madrid", "Atlantic/Canary", "Africa/Ceuta", "Europe/Stockholm", "Europe/Vaduz",
        "Atlantic/Reykjavik", "Europe/Oslo", "Europe/London", "Europe/Zurich",
    ];

    private bool _isGDPRTimeZone;

    public GDPRService() => InitIsGDPRTimeZone();

    public bool IsGDPRTimeZone => _isGDPRTimeZone;

    /// <summary>An exact, case-sensitive match of the device's zone id; an id that cannot be read is outside.</summary>
    public void InitIsGDPRTimeZone()
    {
        string id;
        try { id = CommonNativePlugin.GetTimeZoneNeme(); }
        catch (Exception ex) when (ex is TimeZoneNotFoundException or InvalidTimeZoneException or InvalidOperationException) { id = ""; }
        ZKDebug.Log("timeZoneName[" + id + "]");
        _isGDPRTimeZone = _gdprTimeZoneNames.Contains(id, StringComparer.Ordinal);
    }

    public IReadOnlyList<GdprPartnerLinkDTO> GetGDPRPartnerLinks() => DBModel.I.Game.GdprPartnerLink.Values;

    public void OpenContactUsMailer() =>
        OpenMailer(Word("cs_mail_adress"), Word("cs_mail_subject"), Word("cs_mail_body"));

    public void OpenDeleteAllMyDataMailer() =>
        OpenMailer(Word("delete_all_my_data_mail_adress"), Word("delete_all_my_data_mail_subject"), Word("delete_all_my_data_mail_body"));

    /// <summary>
    /// Opens a mail with the device's facts filled into the body. The address comes from the
    /// master data: one that is not a plain address (it could add recipients or fields of its own
    /// through "?", "&amp;" or ",") opens nothing; an empty one opens a mail without a recipient.
    /// Returns whether the mail program was reached.
    /// </summary>
    public bool OpenMailer(string mailAdress, string subject, string body)
    {
        if (mailAdress.Length > 0 && !PlainAddress().IsMatch(mailAdress))
        {
            ZKDebug.LogError($"Refused the mail address '{mailAdress}': it is not a plain address.");
            return false;
        }
        var device = GameHost.Current.Services.TryGet<IDeviceInfo>();
        body = body
            .Replace("{os_name}", device?.OperatingSystem ?? Environment.OSVersion.VersionString, StringComparison.Ordinal)
            .Replace("{app_version}", Framework.Util.ZKAppVersion.GetAppVersion(), StringComparison.Ordinal)
            .Replace("{model}", device?.DeviceModel ?? "", StringComparison.Ordinal)
            .Replace("{idfa}", GetIDFA(), StringComparison.Ordinal);
        var url = "mailto:" + mailAdress + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
        return Links.Open(url);
    }

    /// <summary>The advertising id; empty when it cannot be read.</summary>
    public string GetIDFA()
    {
        try { return CommonNativePlugin.GetAndroidADID() ?? ""; }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return "";
        }
    }

    private static string Word(string key) => WordService.I.GetWord(key);

    // Letters, digits and the usual marks on each side of one "@", nothing that ends the address.
    [GeneratedRegex(@"^[A-Za-z0-9.!$'*+/=^_`{|}~-]+@[A-Za-z0-9](?:[A-Za-z0-9-]*[A-Za-z0-9])?(?:\.[A-Za-z0-9](?:[A-Za-z0-9-]*[A-Za-z0-9])?)*$")]
    private static partial Regex PlainAddress();
}
