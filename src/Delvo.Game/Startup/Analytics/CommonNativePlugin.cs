using Delvo.Platform;
using Delvo.Platform.Services.Analytics;

namespace Delvo.Game.Startup.Analytics;

/// <summary>Facts of the device that the consent flow needs: its time-zone id and its advertising id.</summary>
public static class CommonNativePlugin
{
    /// <summary>The IANA id of the host's zone ("Europe/Berlin"), on every system; an id without an IANA form is given as it is.</summary>
    public static string GetTimeZoneNeme()
    {
        var zone = GameHost.Current.WallClock.LocalZone;
        if (zone.HasIanaId) return zone.Id;
        return TimeZoneInfo.TryConvertWindowsIdToIanaId(zone.Id, out var iana) ? iana : zone.Id;
    }

    /// <summary>The advertising id; a failing service reaches the caller as an error.</summary>
    public static string GetAndroidADID() => GameHost.Current.Services.Get<IAdvertisingId>().GetAdvertisingId();
}

/// <summary>The answer of the tracking-consent prompt.</summary>
public enum AttStatus
{
    AUTHORIZED = 0,
    DENIED = 1,
    OTHER = 2,
}

/// <summary>The tracking-consent state, and whether it comes from an answer to the prompt.</summary>
public sealed class AttStatusDto(AttStatus attStatus, bool isAuthorizationTriggered)
{
    public AttStatus attStatus { get; set; } = attStatus;

    public bool isAuthorizationTriggered { get; set; } = isAuthorizationTriggered;
}
