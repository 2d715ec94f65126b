using Dovel.Engine.Diagnostics;

namespace Dovel.Sdk.Android;

/// <summary>
/// The record of the local notifications the plugin scheduled (the desktop shows none): one per id, a notification
/// scheduled with the id of a pending one replacing it, as the device's notification service does.
/// </summary>
public static class LocalNotifications
{
    private static readonly object Gate = new();
    private static readonly List<LocalNotification> Pending = new();

    /// <summary>The scheduled notifications, in the order they were (last) scheduled.</summary>
    public static IReadOnlyList<LocalNotification> Scheduled
    {
        get { lock (Gate) return Pending.ToArray(); }
    }

    /// <summary>Schedules a notification, replacing a pending one of the same id.</summary>
    public static void Schedule(LocalNotification notification)
    {
        lock (Gate)
        {
            Pending.RemoveAll(n => n.Id == notification.Id);
            Pending.Add(notification);
        }
        Log.Info($"Local notification {notification.Id} \"{notification.Title}\" due at {notification.DueAt:yyyy-MM-dd HH:mm:ss} (in {notification.DelaySeconds} s)");
    }

    /// <summary>Forgets every scheduled notification.</summary>
    public static void Clear()
    {
        lock (Gate) Pending.Clear();
    }
}
