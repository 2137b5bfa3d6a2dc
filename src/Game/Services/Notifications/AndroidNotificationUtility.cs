namespace GameLogic;

/// <summary>Schedules and cancels the reminders that reach the player outside the game.</summary>
public static class AndroidNotificationUtility
{
    public const string ChannelID = "default_channel";

    private const int DefaultImportance = 3;

    private static bool _hasChannel;

    private static INotificationService Service
    {
        get
        {
            CreateNotificationChannel();
            return OutsideServices.Get<INotificationService>();
        }
    }

    /// <summary>Registers the channel, once per run.</summary>
    public static void CreateNotificationChannel()
    {
        if (_hasChannel)
            return;
        _hasChannel = true;
        Runtime.OnStop(() => _hasChannel = false);
        OutsideServices.Get<INotificationService>()
            .RegisterChannel(new NotificationChannel(ChannelID, "Default Channel", "Generic notifications", DefaultImportance));
    }

    /// <summary>A later reminder with the same identifier replaces the earlier one.</summary>
    public static void ScheduleNotification(string? identifier, TimeSpan triggerTimeSpan, string text)
    {
        var isWanted = Prefs.GetBool(Constant.Setting.Notification, true);
        if (!isWanted || string.IsNullOrEmpty(identifier) || triggerTimeSpan <= TimeSpan.Zero)
            return;

        // The device fires it by its own clock, which need not agree with network time.
        var fireTime = Time.DeviceUtcNow + triggerTimeSpan;
        Service.Send(IdOf(identifier), ChannelID, new LocalNotification(Constant.AppName, text, fireTime, DismissesOnTap: true));
    }

    public static void CancelAllScheduledNotifications() => Service.CancelAllScheduled();

    /// <summary>FNV-1a, because a string's own hash code changes with every run.</summary>
    private static int IdOf(string identifier) =>
        unchecked((int)identifier.Aggregate(2166136261, (hash, character) => (hash ^ character) * 16777619));
}
