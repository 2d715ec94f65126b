using Dovel.Foundation;

namespace Dovel.Services;

/// <summary>
/// The bridge to the maker's native plugin. For now it only records the local notifications the game schedules
/// (there is no notification service on the desktop); the country code and the plugin calls join it with the
/// platform services.
/// </summary>
public sealed class AndroidPluginReceiver : QVSingletonForSceneObject<AndroidPluginReceiver>
{
    public const int LOCAL_PUSH_HEART_BASE_ID = 10000;
    public const int LOCAL_PUSH_DAY1 = 20000;

    /// <summary>The kinds of local notification.</summary>
    public enum E_LocalPushType
    {
        /// <summary>Hearts full again.</summary>
        HEART = 0,
        /// <summary>The next-day reminder.</summary>
        DAY_1 = 1,
    }

    /// <summary>A scheduled notification: its kind and the delay in seconds it was scheduled with.</summary>
    public readonly record struct ScheduledNotice(E_LocalPushType Type, int Seconds);

    /// <summary>The notifications scheduled during this run, oldest first.</summary>
    public List<ScheduledNotice> scheduledNotices = new();

    /// <summary>Schedules a local notification of that kind in <paramref name="seconds"/> seconds.</summary>
    public void SendLocalPushNotification(E_LocalPushType type, int seconds)
    {
        scheduledNotices.Add(new ScheduledNotice(type, seconds));
        QVDebug.Log($"Local notification {type} scheduled in {seconds} s");
    }
}
