using Delvo.Platform.Time;

namespace Delvo.Testing;

/// <summary>A wall clock that moves only when told to, so that tests and headless tools choose the day they run on.</summary>
public sealed class ManualWallClock(DateTimeOffset start, TimeZoneInfo? zone = null) : IWallClock
{
    public DateTimeOffset UtcNow { get; set; } = start.ToUniversalTime();

    public TimeZoneInfo LocalZone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan by) => UtcNow += by;
}
