namespace Delvo.Platform.Time;

/// <summary>The calendar clock of the machine, and the zone it lives in.</summary>
public interface IWallClock
{
    DateTimeOffset UtcNow { get; }

    /// <summary>The local zone; its id is the IANA one on every system.</summary>
    TimeZoneInfo LocalZone { get; }
}

/// <summary>A wall clock that moves only when told to; tests and headless runs use it.</summary>
public sealed class ManualWallClock(DateTimeOffset start, TimeZoneInfo? zone = null) : IWallClock
{
    public DateTimeOffset UtcNow { get; set; } = start.ToUniversalTime();

    public TimeZoneInfo LocalZone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => UtcNow += by;
}
