namespace Dovel.Sdk.Android;

/// <summary>A local notification as the plugin was asked to schedule it: due <see cref="DelaySeconds"/> after <see cref="ScheduledAt"/>.</summary>
public sealed record LocalNotification(int Id, string Name, string Title, string Body, int DelaySeconds, DateTime ScheduledAt)
{
    /// <summary>When the notification is due to show.</summary>
    public DateTime DueAt => ScheduledAt.AddSeconds(DelaySeconds);
}
