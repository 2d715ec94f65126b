using System.Text.Json;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Storage;

namespace Dovel.Sdk.Cloud;

/// <summary>
/// Push messaging stand-in. Data messages come from the drop file "push.json" in the data folder (one object of
/// key-value pairs, or an array of such objects, one per message), looked at every second while a listener is
/// registered and removed once read, or from <see cref="Deliver"/>. Listeners are called on a worker thread, one
/// message at a time in arrival order; messages that arrive before any listener wait for the first one.
/// </summary>
public static class Messaging
{
    /// <summary>The drop file's name in the data folder.</summary>
    public const string DropFileName = "push.json";

    private static readonly object Gate = new();
    private static readonly Queue<RemoteMessage> Waiting = new();
    private static EventHandler<MessageReceivedEventArgs>? listeners;
    private static Timer? dropFileTimer;
    // Deliveries run one after another on the worker side, so listeners see messages in arrival order.
    private static Task delivery = Task.CompletedTask;

    /// <summary>Raised on a worker thread for every data message.</summary>
    public static event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add
        {
            lock (Gate)
            {
                listeners += value;
                dropFileTimer ??= new Timer(_ => CheckDropFile(), null, TimeSpan.Zero, TimeSpan.FromSeconds(1));
                while (Waiting.TryDequeue(out var message)) Dispatch(message);
            }
        }
        remove
        {
            lock (Gate) listeners -= value;
        }
    }

    /// <summary>Delivers a data message as if the push service had sent it.</summary>
    public static void Deliver(IReadOnlyList<KeyValuePair<string, string>> data)
    {
        lock (Gate)
        {
            var message = new RemoteMessage(data.ToArray());
            if (listeners is null) Waiting.Enqueue(message);
            else Dispatch(message);
        }
    }

    /// <summary>The largest drop file read; a larger one is set aside unread.</summary>
    public const long MaxDropFileBytes = DataFile.SmallLimit;

    /// <summary>Reads and removes the drop file when there is one and delivers its messages; a malformed or oversized
    /// file is set aside as "push.json.bad-{stamp}", never over an earlier one.</summary>
    public static void CheckDropFile()
    {
        var path = Path.Combine(Application.PersistentDataPath, DropFileName);
        lock (Gate)
        {
            if (!File.Exists(path)) return;
            List<List<KeyValuePair<string, string>>> messages;
            try
            {
                messages = ReadDropFile(path);
                File.Delete(path);
            }
            // A message text that does not decode (a lone surrogate) is as malformed as broken JSON.
            catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                SetAside(path, e.Message);
                return;
            }
            foreach (var data in messages) Deliver(data);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            listeners = null;
            Waiting.Clear();
            dropFileTimer?.Dispose();
            dropFileTimer = null;
        }
    }

    private static void Dispatch(RemoteMessage message)
    {
        var handlers = listeners;
        delivery = delivery.ContinueWith(_ =>
        {
            try { handlers?.Invoke(null, new MessageReceivedEventArgs(message)); }
            catch (Exception e) { Log.Exception("A push message listener failed", e); }
        }, TaskScheduler.Default);
    }

    private static List<List<KeyValuePair<string, string>>> ReadDropFile(string path)
    {
        using var document = JsonDocument.Parse(DataFile.ReadAllBytes(path, MaxDropFileBytes));
        var root = document.RootElement;
        var objects = root.ValueKind switch
        {
            JsonValueKind.Object => [root],
            JsonValueKind.Array => root.EnumerateArray().ToList(),
            _ => throw new JsonException("the file must hold a message object or an array of them"),
        };
        var messages = new List<List<KeyValuePair<string, string>>>();
        foreach (var message in objects)
        {
            if (message.ValueKind != JsonValueKind.Object) throw new JsonException("every message must be an object of key-value pairs");
            messages.Add(message.EnumerateObject().Select(p => KeyValuePair.Create(p.Name, PairText(p.Value))).ToList());
        }
        return messages;
    }

    // Data messages carry texts; a number is sent as its digits and null as an empty text.
    private static string PairText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Null => "",
        _ => value.GetRawText(),
    };

    private static void SetAside(string path, string reason)
    {
        // Left in place, the file would fail again every second.
        var bad = DataFile.MoveAside(path, "bad");
        if (bad is null) Log.Error($"The push drop file {path} cannot be read ({reason}) nor set aside");
        else Log.Error($"The push drop file {path} cannot be read ({reason}); it was moved to {bad} and no message was sent");
    }
}
