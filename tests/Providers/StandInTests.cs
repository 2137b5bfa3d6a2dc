namespace Quorvane.Tests;

/// <summary>The stand-ins for the ad network and for notifications.</summary>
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
