using System.Globalization;

namespace Quorvane.Tests;

/// <summary>The stand-ins for the ad network, notifications and the store's play-time check.</summary>
public sealed class StandInTests
{
    private const string Ad = nameof(PlaceholderAdWindow);

    [Fact]
    public void ThePlaceholderAdRewardsOnlyWhenWatchedAndBlocksInputUntilItHas()
    {
        using var game = Driver.Start(Saves.AtCampLevel(20));
        var outcomes = new List<string>();
        void ShowAd() => AdsMgr.Instance.ShowAd(() => outcomes.Add($"reward, covered: {game.IsShown(Ad)}"), outcomes.Add);
        Time.TimeScale = 0;

        ShowAd();
        Assert.True(game.IsShown(Ad));
        game.Wait(2.7);
        game.Tap(Ad, "_btnClose");
        game.Wait(1);
        Assert.False(game.IsShown(Ad));
        Assert.Empty(outcomes);

        ShowAd();
        game.Step();
        Assert.Contains(Ad, ModuleSystem.Get<InputModule>().HitTest(new Vector2(540, 60))!.Node.Path);
        game.WatchAd();
        Assert.Equal(["reward, covered: True"], outcomes);
    }

    [Fact]
    public void TheDaysPlayTimeCountsDownWhileThePlayerPlaysAndEndsTheGameWhenItIsUsedUp()
    {
        const string Alert = nameof(AlertDialogWindow);
        using var host = new HeadlessHost();
        host.Settings["Store:RemainingSeconds"] = "30";
        using var game = Driver.Start(Saves.Middle, host);
        int Remaining() => game.Engine.Finish(OutsideServices.Get<IStoreSdk>().GetRemainingTimeAsync());

        var left = Remaining();
        game.Wait(10);
        Assert.InRange(Remaining(), left - 11, left - 9);

        // A machine asleep plays nothing, and midnight in Beijing grants the whole of a day's time again: none of the new
        // day's is spent on the evening before, or a day's worth would run out a second before the next midnight.
        game.Skip(TimeSpan.FromHours(1));
        Assert.InRange(Remaining(), left - 13, left - 10);
        host.Advance(TimeSpan.FromHours(12).TotalSeconds);
        game.Step();
        Assert.Equal(30, Remaining());

        game.Wait(26);
        Assert.False(game.IsShown(Alert));
        game.WaitFor(Alert, seconds: 5);
        game.Tap(Alert, "_btnConfirm");
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void TheDaysPlayTimeOutlivesARunAndACountThatCannotBeReadLeavesNoneOfTheDay()
    {
        using var host = DayOf(seconds: 600);
        using var game = Driver.Start(Saves.Middle, host);
        var file = Path.Combine(host.DataFolder, LocalStoreSdk.PlayTimeFileName);
        game.Wait(20);
        var left = Remaining(game);
        Assert.InRange(left, 570, 585);

        // A run that is killed has written its count a few seconds before.
        var killed = File.ReadAllBytes(file);
        game.Restart();
        Assert.InRange(Remaining(game), left - 4, left);
        RestartWith(killed);
        Assert.InRange(Remaining(game), left - 4, left + 6);

        RestartWith("{\"day\":"u8.ToArray());
        Assert.True(Remaining(game) < 1);
        game.WaitFor(nameof(AlertDialogWindow), seconds: 5);

        game.Restart(away: TimeSpan.FromDays(1));
        Assert.InRange(Remaining(game), 595, 600);

        void RestartWith(byte[] count)
        {
            game.Engine.Runtime.Abort();
            File.WriteAllBytes(file, count);
            game.Restart();
        }
    }

    [Fact]
    public void AClockPutBackAcrossMidnightInBeijingGrantsNoFreshDay()
    {
        using var host = DayOf(seconds: 600);
        host.UtcNow = new DateTime(2026, 3, 2, 16, 0, 30, DateTimeKind.Utc);
        using var game = Driver.Start(Saves.Middle, host);
        game.Wait(10);
        var left = Remaining(game);

        host.UtcNow -= TimeSpan.FromHours(1);
        game.Engine.Finish(NetTimeMgr.Instance.FetchNetworkTimeAsync());
        Assert.Equal(new DateTime(2026, 3, 2), DateTimeUtility.NowDate);
        game.Wait(10);
        Assert.InRange(Remaining(game), left - 12, left - 8);
    }

    [Fact]
    public void AFewFramesASecondAreStillPlay()
    {
        using var host = DayOf(seconds: 600);
        using var game = Driver.Start(Saves.Middle, host);
        var left = Remaining(game);
        game.Engine.FramesPerSecond = 0.5;
        game.Wait(60);
        Assert.InRange(Remaining(game), left - 63, left - 58);
    }

    [Fact]
    public void AReminderFiresWhenItsTimeHasPassedUnlessReplacedCancelledOrUnwanted()
    {
        using var game = RulesOnlyGame.Start();
        var hour = TimeSpan.FromHours(1);
        game.Host.UtcNow += TimeSpan.FromDays(3);
        AndroidNotificationUtility.ScheduleNotification("gone", hour, "cancelled");
        AndroidNotificationUtility.CancelAllScheduledNotifications();
        AndroidNotificationUtility.ScheduleNotification("idle", hour, "replaced");
        AndroidNotificationUtility.ScheduleNotification("idle", 2 * hour, "full");
        AndroidNotificationUtility.ScheduleNotification("", hour, "nameless");
        AndroidNotificationUtility.ScheduleNotification("now", TimeSpan.Zero, "overdue");
        Prefs.SetBool(Constant.Setting.Notification, false);
        AndroidNotificationUtility.ScheduleNotification("off", hour, "unwanted");

        game.Skip(1.99 * hour);
        Assert.Empty(game.Host.Notifications);
        game.Skip(0.02 * hour);
        game.Skip(hour);
        Assert.Equal([("Quorvane", "full")], game.Host.Notifications);
    }

    private static HeadlessHost DayOf(int seconds)
    {
        var host = new HeadlessHost();
        host.Settings["Store:RemainingSeconds"] = seconds.ToString(CultureInfo.InvariantCulture);
        return host;
    }

    private static int Remaining(Driver game) => game.Engine.Finish(OutsideServices.Get<IStoreSdk>().GetRemainingTimeAsync());
}
