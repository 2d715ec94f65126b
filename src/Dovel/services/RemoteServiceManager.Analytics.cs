using System.Globalization;
using Dovel.Sdk.Cloud;

namespace Dovel.Services;

// Analytics events: every event carries one text parameter.
public static partial class RemoteServiceManager
{
    /// <summary>Logs an event with one text parameter.</summary>
    public static void EventLog(string eventName, string parameterName, string text) =>
        Analytics.LogEvent(eventName, parameterName, text);

    /// <summary>Logs an event with one parameter, the number written in decimal.</summary>
    public static void EventLog(string eventName, string parameterName, int number) =>
        EventLog(eventName, parameterName, number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Logs an event whose one parameter is named like the event.</summary>
    public static void EventLog(string eventName, string text) => EventLog(eventName, eventName, text);

    /// <summary>Logs an event whose one parameter is named like the event, the number written in decimal.</summary>
    public static void EventLog(string eventName, int number) => EventLog(eventName, eventName, number);
}
