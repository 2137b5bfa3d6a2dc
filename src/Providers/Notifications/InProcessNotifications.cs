namespace Quorvane.Providers;

/// <summary>The stand-in for a phone's notifications: they wait inside the running game and go to the host when due.</summary>
public sealed class InProcessNotifications : INotificationService
{
    private const float CheckIntervalSeconds = 1;

    private readonly Dictionary<int, LocalNotification> _waiting = [];
    private int _timerId;

    /// <summary>A desktop has no channels.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public void Send(int id, string channelId, LocalNotification notification)
    {
        _waiting[id] = notification;
        if (_timerId == 0)
            _timerId = GameModule.Timer.AddTimer(DeliverDue, CheckIntervalSeconds, isLoop: true, isUnscaled: true);
    }

    public void CancelAllScheduled() => _waiting.Clear();

    private void DeliverDue()
    {
        foreach (var (id, notification) in _waiting)
        {
            if (notification.FireTime > Time.DeviceUtcNow)
                continue;
            _waiting.Remove(id);
            Runtime.Host.Notify(notification.Title, notification.Text);
        }
    }
}
