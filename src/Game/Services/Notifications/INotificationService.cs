namespace GameLogic;

/// <summary>What the game needs of the device's local notifications.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Replaces a waiting notification with the same id.</summary>
    void Send(int id, string channelId, LocalNotification notification);

    void CancelAllScheduled();
}

/// <summary>A group of notifications that the player can silence together.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>A reminder; its time is UTC on the device's own clock.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, bool DismissesOnTap);
