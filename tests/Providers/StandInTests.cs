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
}
