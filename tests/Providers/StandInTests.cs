using System.Diagnostics;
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
    public void TheDaysPlayTimeOutlivesARunAndACountThatCannotBeReadCostsThePlayerNothing()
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
        RestartWith(() => File.WriteAllBytes(file, killed));
        Assert.InRange(Remaining(game), left - 4, left + 6);

        // What a torn write or a sync tool leaves grants the day, as no file does, and the next count takes its place; a pipe
        // with no writer is not waited for.
        RestartWith(() => File.WriteAllBytes(file, "{\"day\":"u8.ToArray()));
        Assert.InRange(Remaining(game), 595, 600);
        RestartWith(() => Process.Start("mkfifo", [file]).WaitForExit());
        Assert.InRange(Remaining(game), 595, 600);
        game.Wait(6);
        Assert.Contains("\"playedSeconds\":", File.ReadAllText(file), StringComparison.Ordinal);
        RestartWith(() => NotAFile.Put(file, NotAFile.Socket));
        Assert.InRange(Remaining(game), 595, 600);
        game.Wait(6);
        Assert.Contains("\"playedSeconds\":", File.ReadAllText(file), StringComparison.Ordinal);

        // Nor is a device read through a link, whose own length is that of the name that it holds.
        RestartWith(() => File.CreateSymbolicLink(file, NotAFile.Zeros));
        Assert.InRange(Remaining(game), 595, 600);
        game.Wait(6);
        Assert.InRange(Remaining(game), 589, 595);
        Assert.Contains("\"playedSeconds\":", PlainFile.ReadAllText(file), StringComparison.Ordinal);

        // Nor is a link at the name of its draft written through.
        var outside = Path.Combine(host.DataFolder, "kept.json");
        File.WriteAllText(outside, "mine");
        File.CreateSymbolicLink(file + ".tmp", outside);
        var before = File.ReadAllText(file);
        game.Wait(6);
        Assert.Equal("mine", File.ReadAllText(outside));
        Assert.NotEqual(before, File.ReadAllText(file));

        // A folder at its name cannot be written over, and the disk's refusal is met on a worker, never in a frame.
        RestartWith(() => Directory.CreateDirectory(file));
        var mainThread = Environment.CurrentManagedThreadId;
        var refusedOn = new List<int>();
        Log.Logged += entry => refusedOn.AddRange(entry.Message.Contains(LocalStoreSdk.PlayTimeFileName, StringComparison.Ordinal)
            ? [Environment.CurrentManagedThreadId] : []);
        game.Wait(6);
        Assert.InRange(Remaining(game), 592, 595);
        Assert.NotEmpty(refusedOn);
        Assert.DoesNotContain(mainThread, refusedOn);

        Directory.Delete(file);
        game.Restart(away: TimeSpan.FromDays(1));
        Assert.InRange(Remaining(game), 595, 600);

        void RestartWith(Action damage)
        {
            game.Engine.Runtime.Abort();
            File.Delete(file);
            damage();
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
