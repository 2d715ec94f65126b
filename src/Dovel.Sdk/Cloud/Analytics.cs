using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Timing;

namespace Dovel.Sdk.Cloud;

/// <summary>
/// Analytics stand-in: each event is appended as one JSON line to "analytics.jsonl" in the data folder and kept
/// in memory (the last <see cref="MemoryLimit"/>). Collection is off until the app turns it on, as on a device
/// whose app starts the service itself; events logged while it is off are dropped. Any thread may log.
/// </summary>
public static class Analytics
{
    /// <summary>The event log's file name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>Most events the in-memory sink keeps; older ones drop off.</summary>
    public const int MemoryLimit = 1000;

    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };
    private static readonly object Gate = new();
    private static readonly List<AnalyticsEvent> Memory = new();
    private static bool collectionEnabled;

    /// <summary>Whether logged events are recorded.</summary>
    public static bool CollectionEnabled
    {
        get { lock (Gate) return collectionEnabled; }
    }

    /// <summary>The events recorded since the process started (or the last reset), oldest first.</summary>
    public static IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (Gate) return Memory.ToArray(); }
    }

    /// <summary>Turns recording of events on or off.</summary>
    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (Gate) collectionEnabled = enabled;
    }

    /// <summary>Records one event with one text parameter.</summary>
    public static void LogEvent(string name, string parameterName, string parameterValue)
    {
        var logged = new AnalyticsEvent(Clock.Now, name, parameterName, parameterValue);
        lock (Gate)
        {
            if (!collectionEnabled)
            {
                CloudApp.Trace(CloudLogLevel.Debug, $"Analytics collection is off; event '{name}' dropped");
                return;
            }
            Memory.Add(logged);
            if (Memory.Count > MemoryLimit) Memory.RemoveAt(0);
            // Appended under the lock so lines from different threads never interleave.
            AppendLine(logged);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Memory.Clear();
            collectionEnabled = false;
        }
    }

    private static void AppendLine(AnalyticsEvent logged)
    {
        var path = Path.Combine(Application.PersistentDataPath, FileName);
        try { File.AppendAllText(path, ToJsonLine(logged) + "\n", new UTF8Encoding(false)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics event '{logged.Name}' could not be written to {path}: {e.Message}");
        }
    }

    private static string ToJsonLine(AnalyticsEvent logged)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, LineOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", logged.Time.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            writer.WriteString("event", logged.Name);
            writer.WriteString("parameter", logged.ParameterName);
            writer.WriteString("value", logged.ParameterValue);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
