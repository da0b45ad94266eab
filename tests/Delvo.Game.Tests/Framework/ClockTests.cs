/*
 * Checks the time helpers for app time, the day change, master date ranges and duration texts
 * against a clock the test sets itself. SetLocal puts the game's clock on a given local time, and
 * _game.Run then calls the helpers that read the current time. Helpers that take all their input
 * as arguments are called directly.
 */
using Delvo.Game.Framework.Time;
using Delvo.Game.Framework.Util;
using Delvo.Game.Tests.Persistence;

namespace Delvo.Game.Tests.Framework;

public sealed class ClockTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test has its own game and
    /// clock, and Dispose ends it.
    /// </summary>
    private readonly TestGame _game = new();

    /// <summary>
    /// The offset is looked up for the given date, so summer time is included: New York in May is
    /// four hours behind UTC.
    /// </summary>
    private void SetLocal(int year, int month, int day, int hour, int minute, int second, string zone = "Asia/Tokyo")
    {
        var tz = TimeZoneInfo.FindSystemTimeZoneById(zone);
        var local = new DateTime(year, month, day, hour, minute, second);
        _game.Clock.LocalZone = tz;
        _game.Clock.UtcNow = new DateTimeOffset(local, tz.GetUtcOffset(local));
    }

    /// <summary>
    /// App time is the local clock reading counted as if it were UTC, so the same reading gives the
    /// same number in all three zones. Milliseconds are cut off, and the last value lies beyond the
    /// signed 32-bit range.
    /// </summary>
    [Fact]
    public void App_time_counts_whole_seconds_of_the_local_wall_clock()
    {
        Assert.Equal(0, ZKTimeUtil.GetUnixTime(new DateTime(1970, 1, 1, 0, 0, 0, 999)));
        Assert.Equal(86400, ZKTimeUtil.GetUnixTime(new DateTime(1970, 1, 2)));
        foreach (var zone in new[] { "Asia/Tokyo", "America/New_York", "UTC" })
        {
            SetLocal(2024, 5, 10, 23, 59, 59, zone);
            Assert.Equal(ZKTimeUtil.GetUnixTime(new DateTime(2024, 5, 10, 23, 59, 59)), _game.Run(ZKTimeUtil.GetNow));
        }
        Assert.Equal(4_102_444_800L, ZKTimeUtil.GetUnixTime(ZKTimeUtil.GetDateTime(4_102_444_800L)));
    }

    /// <summary>
    /// The remaining time runs to the midnight after the start. It is 1 at 23:59:59 and turns
    /// negative once midnight has passed, giving -5 five seconds later.
    /// </summary>
    [Fact]
    public void A_new_game_day_begins_at_midnight()
    {
        var start = ZKTimeUtil.GetUnixTime(new DateTime(2024, 5, 10, 0, 0, 0));
        var late = ZKTimeUtil.GetUnixTime(new DateTime(2024, 5, 10, 23, 59, 59));
        SetLocal(2024, 5, 10, 23, 59, 59);
        Assert.False(_game.Run(() => ZKTimeUtil.IsOverDateLine(start)));
        Assert.Equal(1, _game.Run(() => ZKTimeUtil.GetRemainOverDateLineTime(start)));

        SetLocal(2024, 5, 11, 0, 0, 0);
        Assert.True(_game.Run(() => ZKTimeUtil.IsOverDateLine(start)));
        Assert.True(_game.Run(() => ZKTimeUtil.IsOverDateLine(late)));
        SetLocal(2024, 5, 11, 0, 0, 5);
        Assert.Equal(-5, _game.Run(() => ZKTimeUtil.GetRemainOverDateLineTime(start)));
    }

    /// <summary>
    /// Four o'clock itself already belongs to the next day: at exactly 4:00:00 the answer is the
    /// 11th.
    /// </summary>
    [Theory]
    [InlineData(3, 59, 59, 10)]
    [InlineData(4, 0, 0, 11)]
    public void The_next_four_o_clock_is_today_before_four_and_tomorrow_after(int hour, int minute, int second, int day)
    {
        SetLocal(2024, 5, 10, hour, minute, second);
        Assert.Equal(ZKTimeUtil.GetUnixTime(new DateTime(2024, 5, day, 4, 0, 0)), _game.Run(ZKUtil.GetNextDate));
    }

    [Fact]
    public void Master_date_ranges_include_both_ends_and_none_leaves_an_end_open()
    {
        var now = new DateTime(2024, 5, 10, 9, 5, 0);
        Assert.True(ZKTimeUtil.IsDurgingTerm("none", "none", now));
        Assert.True(ZKTimeUtil.IsDurgingTerm("2024-5-10 9:05:00", "2024-5-10 9:05:00", now));
        Assert.False(ZKTimeUtil.IsDurgingTerm("2024-5-10 9:05:01", "none", now));
        Assert.False(ZKTimeUtil.IsDurgingTerm("none", "2024-5-10 9:04:59", now));
        Assert.Throws<FormatException>(() => ZKTimeUtil.ParseMasterDateTime("2024/05/10"));
    }

    /// <summary>
    /// 86,340 seconds are 23 hours 59 minutes, and the added minute makes it a full day. The
    /// shorter format adds nothing, and its minutes run past 60: 6000 seconds show as 100:00.
    /// </summary>
    [Fact]
    public void A_duration_text_rounds_up_by_a_minute()
    {
        Assert.Equal("0日0時間1分", ZKTimeUtil.GetTimeStrWithJapnanese(0));
        Assert.Equal("1日0時間0分", ZKTimeUtil.GetTimeStrWithJapnanese(86_340));
        Assert.Equal(["00:00", "01:59", "02:00", "100:00"], new[] { 0, 119, 120, 6000 }.Select(ZKUtil.ConvertSecondToTimeString));
    }

    public void Dispose() => _game.Dispose();
}
