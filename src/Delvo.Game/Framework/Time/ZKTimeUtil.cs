using System.Globalization;
using Delvo.Game.Framework.Constants;
using Delvo.Platform;

namespace Delvo.Game.Framework.Time;

/// <summary>
/// The app clock: whole seconds since 1970-01-01 00:00:00 counted on the local wall clock, as
/// 64-bit values. Date-times here carry the clock's fields and no zone; only
/// <see cref="GetLocalDateTime"/> converts between zones.
/// </summary>
public static class ZKTimeUtil
{
    /// <summary>The exact form of the master data's date texts.</summary>
    public const string DateFormat = "yyyy-M-d H:mm:ss";

    /// <summary>A correction added to every reading; nothing sets it in play, so it stays 0.</summary>
    public static long DiffTimeFromServer;

    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static long GetUnixTime(DateTime date) => (date.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    public static DateTime GetDateTime(long unixTime) => UnixEpoch.AddSeconds(unixTime);

    public static DateTime GetLocalDateTime(long unixTime) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(GetDateTime(unixTime), DateTimeKind.Utc), GameHost.Current.WallClock.LocalZone), DateTimeKind.Unspecified);

    /// <summary>The local wall clock's reading, as clock fields.</summary>
    public static DateTime LocalNow()
    {
        var clock = GameHost.Current.WallClock;
        return TimeZoneInfo.ConvertTime(clock.UtcNow, clock.LocalZone).DateTime;
    }

    public static long GetNow() => GetUnixTime(LocalNow()) + DiffTimeFromServer;

    /// <summary>
    /// The one rule for a stored stamp that a wait counts from (a receipt, a play clock's start):
    /// one later than now was made while the clock stood ahead, and counts as made now, so that a
    /// clock set right costs the player at most one wait from the moment it is seen, never the
    /// months until that date. True when the stamp was moved, for the caller to store it.
    /// </summary>
    public static bool SettleFutureStamp(ref long stamp)
    {
        var now = GetNow();
        if (stamp <= now) return false;
        stamp = now;
        return true;
    }

    public static int GetNowDay() => (int)(GetDateTime(GetNow()) - UnixEpoch).TotalDays;

    /// <summary>The weekday (0 Sunday) of the game day that began at the last 04:00.</summary>
    public static int GetNowWeek() => (int)GetDateTime(Util.ZKUtil.GetNextDate()).AddDays(-1).DayOfWeek;

    public static DateTime ParseMasterDateTime(string dateStr) =>
        DateTime.ParseExact(dateStr, DateFormat, CultureInfo.CurrentCulture, DateTimeStyles.None);

    public static long ConvertStringToDate(string date) => GetUnixTime(ParseMasterDateTime(date));

    public static bool IsPrevDateTime(string dateStr, long now) => now >= ConvertStringToDate(dateStr);

    public static bool IsFutureDateTime(string dateStr, long now) => now < ConvertStringToDate(dateStr);

    public static bool IsDurgingTerm(string startDate, string endDate) => IsDurgingTerm(startDate, endDate, GetDateTime(GetNow()));

    /// <summary>Both ends are inclusive; "none" leaves an end open.</summary>
    public static bool IsDurgingTerm(string startDate, string endDate, DateTime now) =>
        (startDate == GlobalWord.MasterNone || ParseMasterDateTime(startDate) <= now)
        && (endDate == GlobalWord.MasterNone || ParseMasterDateTime(endDate) >= now);

    /// <summary>Seconds from now to the date line that follows <paramref name="time"/>; 0 or less once it has passed.</summary>
    public static long GetRemainOverDateLineTime(long time)
    {
        var date = GetDateTime(time);
        if (date.Hour >= GlobalParameter.DateLineHour) date = date.AddDays(1);
        var line = new DateTime(date.Year, date.Month, date.Day, GlobalParameter.DateLineHour, 0, 0);
        return GetUnixTime(line) - GetNow();
    }

    public static bool IsOverDateLine(long time) => GetRemainOverDateLineTime(time) <= 0;

    public static string GetTimeStrWithoutSeconds(long unixTime) => GetDateTime(unixTime).ToString("MM/dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>A duration as days, hours and minutes, rounded up by one minute.</summary>
    public static string GetTimeStrWithJapnanese(long unixTime)
    {
        var s = unixTime + 60;
        return $"{s / 86400}日{s % 86400 / 3600}時間{s % 3600 / 60}分";
    }

    public static void SetDiffTimeFromServer(long diff) => DiffTimeFromServer = diff;

    public static void AddDiffTimeFromServer(long diff) => DiffTimeFromServer += diff;

    /// <summary>Makes the clock read the server's wall clock, nine hours ahead of UTC.</summary>
    public static void InitDiffTimeFromServer(double serverTime) =>
        DiffTimeFromServer = GetUnixTime(GetDateTime((long)serverTime).AddHours(9)) - GetUnixTime(LocalNow());
}

/// <summary>A stopwatch on the game clock.</summary>
public sealed class ZKTimer
{
    public DateTime ApplicationLaunchRealTime;

    public float CurrentGameTime;

    public void Start()
    {
        ApplicationLaunchRealTime = ZKTimeUtil.LocalNow();
        CurrentGameTime = (float)GameHost.Current.Clock.Time;
    }

    /// <summary>Game seconds since the last call or <see cref="Start"/>.</summary>
    public float GetElapsedGameTime()
    {
        var now = (float)GameHost.Current.Clock.Time;
        var elapsed = now - CurrentGameTime;
        CurrentGameTime = now;
        return elapsed;
    }
}
