using Dovel.Engine.Hosting;
using Dovel.Engine.Storage;

namespace Dovel.State;

/// <summary>
/// The typed key-value preference store every subsystem keeps its keys in: values live in memory
/// until <see cref="Save"/> writes them to the settings file of the data folder. Main thread only.
/// </summary>
public static class PrefStore
{
    private static StoredSettings? store;
    private static string storeFolder = "";

    // The settings follow the data folder, which the host sets before the game starts (and each test sets anew).
    // "/x/" and "/x" are one folder: a fresh store for each spelling would drop every value set so far.
    private static StoredSettings Store
    {
        get
        {
            var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.PersistentDataPath));
            if (store is null || !string.Equals(storeFolder, folder, StringComparison.Ordinal))
            {
                store = new StoredSettings(folder);
                storeFolder = folder;
            }
            return store;
        }
    }

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is absent.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is absent.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>The stored text, or <paramref name="defaultValue"/> when the key is absent.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Whether the key holds a value.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Stores an integer, replacing any previous value of the key.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Stores a float, replacing any previous value of the key.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Stores a text, replacing any previous value of the key.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Writes every value set so far to the settings file; false (logged, and <see cref="SaveFailed"/>
    /// raised) when the file cannot be written, the values then staying in memory for the next save.</summary>
    public static bool Save()
    {
        var store = Store;
        if (store.Save()) return true;
        SaveFailed?.Invoke(store);
        return false;
    }

    /// <summary>Raised on the main thread after a save that failed, so the player is told.</summary>
    public static event Action<StoredSettings>? SaveFailed;

    /// <summary>The settings file behind the store: how it was found at load and where a copy was kept.</summary>
    public static StoredSettings Storage => Store;

    /// <summary>Keeps the settings file as it was loaded aside, because a stored value could not be used; the copy's
    /// path, or null when there was no file or no copy could be kept.</summary>
    public static string? KeepOriginalAside(string reason) => Store.KeepOriginalAside(reason);

    /// <summary>Removes one key.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Store.DeleteAll();
}
