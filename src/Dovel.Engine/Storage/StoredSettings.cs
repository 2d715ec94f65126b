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

    /// <summary>The largest settings file read; a larger one counts as unreadable.</summary>
    public const long MaxFileBytes = DataFile.RecordLimit;

    private const string DamagedLabel = "damaged";
    private const string UnreadableLabel = "unreadable";

    private readonly List<string> problems = new();
    // The file as loaded, for the copy kept aside when something in it turns out unusable.
    private byte[]? original;

    /// <summary>
    /// Loads the settings file of <paramref name="dataFolder"/> value by value: a missing file starts empty; a value
    /// that cannot be used (a wrong type, a number out of range, text that does not decode, an unknown section, a key
    /// stored twice) is dropped and logged with its key while the rest is kept; the file is never written over
    /// without a copy of it as it was (see <see cref="State"/>). Never throws for what the file holds.
    /// </summary>
    public StoredSettings(string dataFolder, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), fileName);
        State = StoredSettingsState.Read;
        _values = Load();
        if (State == StoredSettingsState.Read && original is null) State = StoredSettingsState.Missing;
    }

    /// <summary>Where the settings are stored.</summary>
    public string FilePath { get; }

    /// <summary>How the file was found at load (or later marked by <see cref="KeepOriginalAside"/>).</summary>
    public StoredSettingsState State { get; private set; }

    /// <summary>What could not be used, one line each, with the key where there is one.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Where the file as it was is kept, when it was kept aside.</summary>
    public string? KeptAside { get; private set; }

    /// <summary>True when a file that could not be used whole could not be kept aside either: saves then refuse to
    /// write over it.</summary>
    public bool SavesRefused { get; private set; }

    /// <summary>Why the last save failed, or null when it succeeded.</summary>
    public string? LastSaveError { get; private set; }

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
        if (SavesRefused)
        {
            LastSaveError = $"'{FilePath}' could not be read nor kept aside, so it is not written over";
            Log.Error($"Saving stored settings refused: {LastSaveError}");
            return false;
        }
        try
        {
            AtomicFile.WriteAllBytes(FilePath, StoredSettingsFormat.Write(_values), BeforeReplace);
            _dirty = false;
            LastSaveError = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastSaveError = e.Message;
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

    private Dictionary<string, object> Load()
    {
        var empty = new Dictionary<string, object>(StringComparer.Ordinal);
        if (Directory.Exists(FilePath))
        {
            State = StoredSettingsState.NotAFile;
            Note($"'{FilePath}' is a folder, not a settings file; nothing can be saved until it is moved away");
            return empty;
        }
        if (!File.Exists(FilePath)) return empty;
        try { original = DataFile.ReadAllBytes(FilePath, MaxFileBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may hold the whole record: it is never written over, so it goes aside first, or nothing is saved.
            State = StoredSettingsState.Unreadable;
            Note($"'{FilePath}' exists but cannot be read: {e.Message}");
            KeptAside = DataFile.MoveAside(FilePath, UnreadableLabel);
            SavesRefused = KeptAside is null;
            Log.Error(SavesRefused
                ? $"Stored settings '{FilePath}' could not be moved aside either; nothing will be saved over it this session"
                : $"Stored settings '{FilePath}' were moved to '{KeptAside}'; starting from defaults");
            return empty;
        }

        var problems = new List<string>();
        var values = StoredSettingsFormat.Read(original, problems);
        foreach (var problem in problems) Note(problem);
        if (problems.Count > 0) KeepOriginalAside($"{problems.Count} problem(s), {values.Count} value(s) kept");
        return values;
    }

    /// <summary>
    /// Keeps the file as it was loaded beside it ("{file}.damaged-{stamp}", once per session) because something in it
    /// was dropped; the next save writes the values kept. Callers that find a stored value they cannot use call this
    /// too. When the copy cannot be written, saves are refused rather than lose the original. The copy's path, or null.
    /// </summary>
    public string? KeepOriginalAside(string reason)
    {
        if (original is null || KeptAside is not null) return KeptAside;
        if (State == StoredSettingsState.Read) State = StoredSettingsState.Damaged;
        KeptAside = DataFile.KeepAside(FilePath, DamagedLabel, original);
        SavesRefused |= KeptAside is null;
        _dirty = true;
        Log.Error($"Stored settings '{FilePath}' were not read whole ({reason}); "
            + (KeptAside is null ? "no copy could be kept, so nothing will be saved over the file" : $"the file as it was is kept at '{KeptAside}'"));
        return KeptAside;
    }

    private void Note(string problem)
    {
        problems.Add(problem);
        Log.Error($"Stored settings '{FilePath}': {problem}");
    }
}

/// <summary>How the settings file was found when the store was loaded.</summary>
public enum StoredSettingsState
{
    /// <summary>No file: a first start.</summary>
    Missing,
    /// <summary>Every value was read.</summary>
    Read,
    /// <summary>Some or all of the file could not be used; what could was kept, and the file as it was is kept aside.</summary>
    Damaged,
    /// <summary>The file exists but could not be read (locked, an I/O error, too large): it was moved aside, or saves are refused.</summary>
    Unreadable,
    /// <summary>A folder stands where the file belongs: saves fail until it is moved away.</summary>
    NotAFile,
}
