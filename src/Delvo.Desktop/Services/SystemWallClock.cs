using Delvo.Platform.Time;

namespace Delvo.Desktop.Services;

/// <summary>The machine's calendar clock, and its zone under the IANA id on every system.</summary>
internal sealed class SystemWallClock : IWallClock
{
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public TimeZoneInfo LocalZone { get; } = TimeZones.Local();
}

internal static class TimeZones
{
    /// <summary>The local zone, looked up again under its IANA id where the system names it otherwise.</summary>
    public static TimeZoneInfo Local()
    {
        var local = TimeZoneInfo.Local;
        var iana = IanaId(local);
        if (iana == local.Id) return local;
        try { return TimeZoneInfo.FindSystemTimeZoneById(iana); }
        catch (Exception ex) when (ex is TimeZoneNotFoundException or InvalidTimeZoneException) { return local; }
    }

    public static string IanaId(TimeZoneInfo zone)
    {
        if (zone.HasIanaId) return zone.Id;
        return TimeZoneInfo.TryConvertWindowsIdToIanaId(zone.Id, out var iana) ? iana : zone.Id;
    }
}
