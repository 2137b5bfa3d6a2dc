/*
 * Gives callers static methods to schedule and cancel notifications; both bodies are empty and
 * return at once.
 */
namespace GameLogic;

// TODO(#11): scheduling.

/// <summary>Local notifications.</summary>
public static class AndroidNotificationUtility
{
    public static void ScheduleNotification(string identifier, TimeSpan delay, string text)
    {
    }

    public static void CancelAllScheduledNotifications()
    {
    }
}
