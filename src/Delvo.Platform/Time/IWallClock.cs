namespace Delvo.Platform.Time;

/// <summary>The calendar clock of the machine, and the zone it lives in.</summary>
public interface IWallClock
{
    DateTimeOffset UtcNow { get; }

    /// <summary>The local zone; its id is the IANA one on every system.</summary>
    TimeZoneInfo LocalZone { get; }
}
