using System.Globalization;

namespace GameLogic;

/// <summary>Network time as the game's rules see it: Unix seconds, Beijing time, and days that begin at 05:00.</summary>
public static class DateTimeUtility
{
    private const string HeaderPattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    public static readonly TimeZoneInfo BeijingTimeZone = FindBeijingTimeZone();

    private static readonly TimeSpan WakingStart = new(7, 30, 0);
    private static readonly TimeSpan WakingEnd = new(22, 0, 0);

    /// <summary>The time of day at which a game day begins.</summary>
    public static TimeSpan TaskResetTime { get; } = TimeSpan.FromHours(5);

    public static DateTimeOffset Now => NetTimeMgr.Instance.GetCurrentNetworkTime();

    public static long NowTimeStamp => Now.ToUnixTimeSeconds();

    public static long NowTimeStampMs => Now.ToUnixTimeMilliseconds();

    public static DateTime NowDateTime => ConvertToBeijingTime(Now).DateTime;

    public static DateTime NowDate => NowDateTime.Date;

    private static KvRep Store => GameSaveMgr.Instance.Data.Kv;

    public static DateTime GetDateTime(long timeStamp) => GetDateTimeOffset(timeStamp).DateTime;

    public static DateTime GetDate(long timeStamp) => GetDateTime(timeStamp).Date;

    public static DateTimeOffset GetDateTimeOffset(long timeStamp) =>
        ConvertToBeijingTime(DateTimeOffset.FromUnixTimeSeconds(timeStamp));

    public static DateTimeOffset ConvertToBeijingTime(DateTimeOffset instant) =>
        instant.ToOffset(BeijingTimeZone.GetUtcOffset(instant));

    /// <summary>A "Date" header in Beijing time; the device's clock stands in for a text that is no date.</summary>
    public static DateTimeOffset ParseGmtDate(string text)
    {
        const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal;
        var isDate = DateTimeOffset.TryParseExact(text, HeaderPattern, CultureInfo.InvariantCulture, asUtc, out var instant)
            || DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, asUtc, out instant);
        return ConvertToBeijingTime(isDate ? instant : Time.DeviceUtcNow);
    }

    /// <summary>The latest 05:00 at or before a Beijing time.</summary>
    public static DateTime GetLatestResetBoundary(DateTime time)
    {
        var boundary = time.Date + TaskResetTime;
        return time >= boundary ? boundary : boundary.AddDays(-1);
    }

    /// <summary>The number of the current game day, counting that of the start as 1.</summary>
    public static int GetDaysSinceStart(long startTimeStamp) => GameDaysSince(startTimeStamp) + 1;

    public static bool IsCanResetTask(long lastTimeStamp, int intervalDays = 1) => GameDaysSince(lastTimeStamp) >= intervalDays;

    /// <summary>The same for a task whose last reset is stored under a key; one that never ran may reset.</summary>
    public static bool IsCanResetTask(string key, int intervalDays = 1) => IsCanResetTask(Store.Get(key, 0L), intervalDays);

    /// <summary>The time to the task's next reset; for one that is already due, to the reset after that.</summary>
    public static TimeSpan GetTimeToResetTask(long lastTimeStamp, int intervalDays = 1)
    {
        var now = NowDateTime;
        var next = GetLatestResetBoundary(GetDateTime(lastTimeStamp)).AddDays(intervalDays);
        if (now >= next)
        {
            var missedWholePeriod = (now - next).TotalDays >= intervalDays;
            next = (missedWholePeriod ? GetLatestResetBoundary(now) : next).AddDays(intervalDays);
        }

        return next > now ? next - now : TimeSpan.Zero;
    }

    public static TimeSpan GetTimeToResetTask(string key, int intervalDays = 1) =>
        GetTimeToResetTask(Store.Get(key, 0L), intervalDays);

    /// <summary>Starts the period of the task stored under that key.</summary>
    public static void ResetTaskTime(string key) => Store.Set(key, NowTimeStamp);

    /// <summary>Beijing now plus the span, put off until 07:30 when that would fall in the night.</summary>
    public static DateTime GetAdjustedWorkTime(TimeSpan span)
    {
        var time = NowDateTime + span;
        if (time.TimeOfDay < WakingStart)
            return time.Date + WakingStart;
        return time.TimeOfDay > WakingEnd ? time.Date.AddDays(1) + WakingStart : time;
    }

    /// <summary>"00:59", "01:00:00" or "1天01:01:01".</summary>
    public static string FormatTimeCompact(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return Fill(span, span switch
        {
            { TotalDays: >= 1 } => "{0}天{1:D2}:{2:D2}:{3:D2}",
            { TotalHours: >= 1 } => "{1:D2}:{2:D2}:{3:D2}",
            _ => "{2:D2}:{3:D2}",
        });
    }

    /// <summary>"1分钟1秒", "1小时1分钟1秒" or "1天1小时1分钟1秒".</summary>
    public static string FormatTimeDetailed(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return Fill(span, span switch
        {
            { TotalDays: >= 1 } => "{0}天{1}小时{2}分钟{3}秒",
            { TotalHours: >= 1 } => "{1}小时{2}分钟{3}秒",
            _ => "{2}分钟{3}秒",
        });
    }

    /// <summary>"2小时3分钟4秒" or "1天2小时3分钟".</summary>
    public static string FormatTimeSpanDetailed(TimeSpan span) =>
        Fill(span, span.Days >= 1 ? "{0}天{1}小时{2}分钟" : "{1}小时{2}分钟{3}秒");

    /// <summary>Hours, minutes and seconds, or days, hours and minutes, as "02:03:04".</summary>
    public static string FormatTimeSpanCompact(TimeSpan span) =>
        Fill(span, span.Days >= 1 ? "{0:00}:{1:00}:{2:00}" : "{1:00}:{2:00}:{3:00}");

    private static string Fill(TimeSpan span, string format) =>
        SmartFormatter.Format(format, span.Days, span.Hours, span.Minutes, span.Seconds);

    private static int GameDaysSince(long timeStamp) =>
        (GetLatestResetBoundary(NowDateTime) - GetLatestResetBoundary(GetDateTime(timeStamp))).Days;

    private static TimeZoneInfo FindBeijingTimeZone()
    {
        const string fallbackName = "Custom UTC+8";
        return TimeZoneInfo.TryFindSystemTimeZoneById("Asia/Shanghai", out var zone)
            ? zone
            : TimeZoneInfo.CreateCustomTimeZone(fallbackName, TimeSpan.FromHours(8), fallbackName, fallbackName);
    }
}
