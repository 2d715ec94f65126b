using System.Globalization;
using System.Text.Json;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Storage;

namespace Dovel.Sdk.Cloud;

/// <summary>
/// Remote configuration stand-in. The "server" is the file "remote_config.json" in the data folder, one object of
/// keys to numbers or texts: a fetch reads it and activation makes it the active values. Without the file the
/// server holds nothing and the installed defaults answer; a malformed file fails the fetch (logged). Setting
/// "remote.fetch" to "fail" fails every fetch. Tasks complete on worker threads; reads may come from any thread.
/// </summary>
public sealed class RemoteConfig
{
    /// <summary>The override file's name in the data folder.</summary>
    public const string OverrideFileName = "remote_config.json";

    /// <summary>The largest override file read; a larger one is set aside unread.</summary>
    public const long MaxFileBytes = DataFile.SmallLimit;

    private static volatile RemoteConfig defaultInstance = new();

    private readonly object gate = new();
    private Dictionary<string, string> defaults = new();
    private Dictionary<string, string> active = new();
    private Dictionary<string, string>? fetched;

    private RemoteConfig() { }

    /// <summary>The app's one configuration.</summary>
    public static RemoteConfig DefaultInstance => defaultInstance;

    /// <summary>Installs the values that answer for keys without an active fetched value.</summary>
    public Task SetDefaultsAsync(IDictionary<string, object> values)
    {
        var texts = values.ToDictionary(p => p.Key, p => Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? "");
        return Task.Run(() =>
        {
            lock (gate) defaults = texts;
        });
    }

    /// <summary>
    /// Fetches the server's values; they become active only through <see cref="ActivateAsync"/>. The stand-in reads
    /// its file on every fetch, so <paramref name="minimumCacheAge"/> changes nothing.
    /// </summary>
    /// <exception cref="RemoteConfigException">From the task: the fetch failed (the setting, or a malformed file).</exception>
    public Task FetchAsync(TimeSpan minimumCacheAge) => Task.Run(() =>
    {
        if (string.Equals(ServiceSettings.Current.Get("remote", "fetch"), "fail", StringComparison.OrdinalIgnoreCase))
            throw new RemoteConfigException("The fetch failed (service setting remote.fetch = fail)");
        var values = ReadServer(Path.Combine(Application.PersistentDataPath, OverrideFileName));
        lock (gate) fetched = values;
        CloudApp.Trace(CloudLogLevel.Debug, $"Remote configuration fetched: {values.Count} values");
    });

    /// <summary>Makes the last fetched values the active ones; the task's result says whether there were any to activate.</summary>
    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (gate)
        {
            if (fetched is null) return false;
            active = fetched;
            fetched = null;
            return true;
        }
    });

    /// <summary>The value of a key: the active fetched one, else the installed default, else empty.</summary>
    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ValueSource.RemoteValue);
            if (defaults.TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ValueSource.DefaultValue);
            return new ConfigValue("", ValueSource.StaticValue);
        }
    }

    /// <summary>Makes these the active values at once, as a fetch and activation of them would; for a test harness.</summary>
    public void SetActiveValues(IReadOnlyDictionary<string, string> values)
    {
        lock (gate) active = new Dictionary<string, string>(values);
    }

    internal static void Reset() => defaultInstance = new RemoteConfig();

    private static Dictionary<string, string> ReadServer(string path)
    {
        var values = new Dictionary<string, string>();
        if (!File.Exists(path)) return values;
        try
        {
            using var document = JsonDocument.Parse(DataFile.ReadAllBytes(path, MaxFileBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file must hold one object of keys to values");
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                switch (entry.Value.ValueKind)
                {
                    case JsonValueKind.String: values[entry.Name] = entry.Value.GetString()!; break;
                    case JsonValueKind.Number: values[entry.Name] = entry.Value.GetRawText(); break;
                    default: Log.Warning($"{path}: '{entry.Name}' is not a number or text; the key is left out"); break;
                }
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            if (e is FileTooLargeException && DataFile.MoveAside(path, "too-large") is { } aside) Log.Error($"{path} was moved to {aside}");
            Log.Error($"The remote configuration file {path} cannot be read ({e.Message}); it is ignored");
            throw new RemoteConfigException($"The fetch failed: {path} cannot be read", e);
        }
    }
}
