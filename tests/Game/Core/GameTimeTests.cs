/*
 * Tests DateTimeUtility with the local zone set to Los Angeles and the culture to Thai, whose
 * calendar writes 2026 as 2569, so code that leans on either gives wrong days or texts. The
 * constructor sets both and Dispose puts them back, since both outlive a test instance. StartAt
 * gives a test its game with the clock at a Beijing time, and Beijing turns the short texts of the
 * rows into instants.
 */
using System.Globalization;

namespace Quorvane.Tests;

/// <summary>Game days and time texts, all checked on a machine in another time zone and with another calendar.</summary>
public sealed class GameTimeTests : IDisposable
{
    private readonly string? _machineZone = Environment.GetEnvironmentVariable("TZ");
    private readonly CultureInfo _machineCulture = CultureInfo.CurrentCulture;

    public GameTimeTests()
    {
        SetZone("America/Los_Angeles");
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("th-TH");
    }

    public void Dispose()
    {
        SetZone(_machineZone);
        CultureInfo.CurrentCulture = _machineCulture;
    }

    /// <summary>
    /// A time before 05:00 belongs to the day before. In the fourth row 03-10 03:00 is still game
    /// day 03-09, the 9th counted from 03-01, with 2 hours to go. With an interval of 7 from 03-01,
    /// resets fall on 03-08 and 03-15 at 05:00, so from 03-09 05:00 there are 6 days, or 144 hours,
    /// left.
    /// </summary>
    [Theory]
    [InlineData("03-10 04:59", "03-10 05:00", 1, true, 2, 24)]
    [InlineData("03-10 05:00", "03-10 10:00", 1, false, 1, 19)]
    [InlineData("03-10 05:00", "03-11 04:00", 1, false, 1, 1)]
    [InlineData("03-01 12:00", "03-10 03:00", 1, true, 9, 2)]
    [InlineData("03-01 12:00", "03-08 04:00", 7, false, 7, 1)]
    [InlineData("03-01 12:00", "03-09 05:00", 7, true, 9, 144)]
    public void GameDaysBeginAtFiveInBeijing(string last, string now, int interval, bool canReset, int day, int hoursLeft)
    {
        using var game = StartAt(now);
        var stamp = Beijing(last).ToUnixTimeSeconds();

        Assert.Equal(canReset, DateTimeUtility.IsCanResetTask(stamp, interval));
        Assert.Equal(day, DateTimeUtility.GetDaysSinceStart(stamp));
        Assert.Equal(TimeSpan.FromHours(hoursLeft), DateTimeUtility.GetTimeToResetTask(stamp, interval));
    }

    /// <summary>
    /// 22:00 itself still passes. 22:30 moves to 07:30 the next morning, and 02:00 to 07:30 of the
    /// same day.
    /// </summary>
    [Theory]
    [InlineData("03-10 21:00", 60, "03-10 22:00")]
    [InlineData("03-10 21:00", 90, "03-11 07:30")]
    [InlineData("03-10 01:00", 60, "03-10 07:30")]
    public void RemindersAreMovedOutOfTheNight(string now, int minutes, string expected)
    {
        using var game = StartAt(now);
        Assert.Equal(Beijing(expected).DateTime, DateTimeUtility.GetAdjustedWorkTime(TimeSpan.FromMinutes(minutes)));
    }

    /// <summary>
    /// A header without a zone is read as GMT, and one with an offset is converted: 08:12:31+01:00
    /// is 07:12:31 GMT, hence 15:12:31. Unreadable text yields the game's current time.
    /// </summary>
    [Theory]
    [InlineData("Tue, 15 Nov 1994 08:12:31 GMT", "1994-11-15 16:12:31+08:00")]
    [InlineData("1994-11-15 08:12:31", "1994-11-15 16:12:31+08:00")]
    [InlineData("1994-11-15T08:12:31+01:00", "1994-11-15 15:12:31+08:00")]
    [InlineData("teatime", "2026-03-02 12:00:00+08:00")]
    public void DateHeadersBecomeBeijingTime(string header, string expected)
    {
        using var game = StartAt("03-02 12:00");
        Assert.Equal(expected, SmartFormatter.Text($"{DateTimeUtility.ParseGmtDate(header):yyyy-MM-dd HH:mm:sszzz}"));
    }

    /// <summary>
    /// 93784 seconds are 1 day, 2 hours, 3 minutes and 4 seconds. From one day on, both TimeSpan
    /// forms leave out the seconds, so the last column's 01:02:03 means days, hours and minutes
    /// there, but 01:01:01 in the row above means hours, minutes and seconds.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59", "0分钟59秒", "0小时0分钟59秒", "00:00:59")]
    [InlineData(3661, "01:01:01", "1小时1分钟1秒", "1小时1分钟1秒", "01:01:01")]
    [InlineData(93784, "1天02:03:04", "1天2小时3分钟4秒", "1天2小时3分钟", "01:02:03")]
    public void DurationsDropTheirEmptyLeadingUnits(int seconds, string compact, string detailed, string span, string compactSpan)
    {
        Assert.Equal(compact, DateTimeUtility.FormatTimeCompact(seconds));
        Assert.Equal(detailed, DateTimeUtility.FormatTimeDetailed(seconds));
        Assert.Equal(span, DateTimeUtility.FormatTimeSpanDetailed(TimeSpan.FromSeconds(seconds)));
        Assert.Equal(compactSpan, DateTimeUtility.FormatTimeSpanCompact(TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>
    /// The explicit offset and the invariant culture keep the zone and calendar set above out of
    /// the parsing.
    /// </summary>
    private static DateTimeOffset Beijing(string time) => DateTimeOffset.Parse($"2026-{time}+08:00", CultureInfo.InvariantCulture);

    /// <summary>
    /// A null zone deletes the variable, which restores a machine that had none. TimeZoneInfo
    /// caches the local zone, so the change shows only once the cache is cleared.
    /// </summary>
    private static void SetZone(string? zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
    }

    private static RulesOnlyGame StartAt(string time)
    {
        var game = new RulesOnlyGame();
        game.Host.UtcNow = Beijing(time).UtcDateTime;
        // The host's clock is changed after the game has started, so the network time has to be
        // fetched again to follow it.
        NetTimeMgr.Instance.ForceFetchNetworkTime();
        return game;
    }
}
