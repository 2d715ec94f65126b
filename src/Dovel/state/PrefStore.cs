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

    // The settings follow the data folder, which the host sets before the game starts (and each test sets anew).
    private static StoredSettings Store
    {
        get
        {
            var folder = Application.PersistentDataPath;
            if (store is null || !string.Equals(Path.GetDirectoryName(store.FilePath), Path.GetFullPath(folder), StringComparison.Ordinal))
                store = new StoredSettings(folder);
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

    /// <summary>Writes every value set so far to the settings file.</summary>
    public static void Save() => Store.Save();

    /// <summary>Removes one key.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Store.DeleteAll();
}
