using System.Globalization;
using Dovel.Engine.Diagnostics;

namespace Dovel.Engine.Storage;

/// <summary>
/// Typed values by key (int, float, string) kept in one file of the data folder. Changes live in memory until
/// <see cref="Save"/>, which replaces the file atomically, so a crash leaves either the old or the new file.
/// A key holds one value of one type: reading it as another type gives the caller's default, and setting it
/// with another type replaces the old value. Use from the main thread only.
/// </summary>
public sealed class StoredSettings
{
    /// <summary>The file name used when the caller names none.</summary>
    public const string DefaultFileName = "settings.json";

    private readonly Dictionary<string, object> _values;
    private bool _dirty;

    /// <summary>Loads the settings file of <paramref name="dataFolder"/>; a missing file starts empty, and an
    /// unreadable one is moved aside (logged) and replaced by defaults.</summary>
    public StoredSettings(string dataFolder, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), fileName);
        _values = Load(FilePath);
    }

    /// <summary>Where the settings are stored.</summary>
    public string FilePath { get; }

    /// <summary>Runs after the new file is written and flushed, just before it replaces the old one; lets tests
    /// interrupt a save at its most delicate moment.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>The stored float, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>The stored text, or <paramref name="defaultValue"/> when the key is absent or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Stores an integer under the key (not yet on disk: see <see cref="Save"/>).</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float under the key (not yet on disk: see <see cref="Save"/>).</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a text under the key (not yet on disk: see <see cref="Save"/>).</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>Removes the key and its value.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key)) _dirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes every value to the file: a temporary file beside it is written and flushed to disk, then
    /// renamed over the old one. On failure the old file stays as it was, the error is logged, the values stay in
    /// memory for the next attempt, and false is returned.</summary>
    public bool Save()
    {
        if (!_dirty) return true;
        try
        {
            AtomicFile.WriteAllBytes(FilePath, StoredSettingsFormat.Write(_values), BeforeReplace);
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving stored settings to '{FilePath}' failed; the previous file is kept: {e.Message}");
            return false;
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    private static Dictionary<string, object> Load(string path)
    {
        if (!File.Exists(path)) return new Dictionary<string, object>(StringComparer.Ordinal);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Stored settings '{path}' cannot be read; starting from defaults: {e.Message}");
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }

        try { return StoredSettingsFormat.Read(bytes); }
        catch (FormatException e)
        {
            var aside = MoveAside(path);
            Log.Error($"Stored settings '{path}' are damaged ({e.Message}); "
                + (aside == null ? "could not move the file aside" : $"moved the file to '{aside}'")
                + " and started from defaults.");
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    // Keeps the damaged file for inspection instead of letting the next save overwrite it.
    private static string? MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Moving damaged stored settings '{path}' aside failed: {e.Message}");
            return null;
        }
    }
}
