using Dovel.Data;
using Dovel.Engine.Storage;
using Dovel.Framework.Popup;
using Dovel.State;

namespace Dovel.App;

/// <summary>
/// Tells the player when the saved progress could not be read whole or cannot be saved: once on the title, in a
/// message naming where the old file was kept, and later at the first save that fails. Each settings file is reported
/// once per session. Main thread only.
/// </summary>
public static class RecordNotice
{
    public const int DAMAGED_STRING_ID = 90181;
    public const int UNREADABLE_STRING_ID = 90182;
    public const int SAVES_REFUSED_STRING_ID = 90183;
    public const int CANNOT_SAVE_STRING_ID = 90184;

    // The store whose state was shown, and the store whose save failure was shown.
    private static StoredSettings? titleShownFor;
    private static StoredSettings? saveFailureShownFor;

    static RecordNotice() => PrefStore.SaveFailed += OnSaveFailed;

    /// <summary>Shows the message about the settings file on the title when there is anything to say; true when shown.</summary>
    public static bool ShowOnTitle()
    {
        var store = PrefStore.Storage;
        if (ReferenceEquals(titleShownFor, store)) return false;
        titleShownFor = store;
        var lines = new List<string>();
        if (LoadText(store) is { } load) lines.Add(load);
        if (SaveText(store) is { } save)
        {
            lines.Add(save);
            saveFailureShownFor = store;
        }
        if (lines.Count == 0) return false;
        PopupSingleton.Instance.ShowNormal(string.Join("\n\n", lines));
        return true;
    }

    // A save that fails after the title is told at once; one before it waits for the title.
    private static void OnSaveFailed(StoredSettings store)
    {
        if (!ReferenceEquals(titleShownFor, store) || ReferenceEquals(saveFailureShownFor, store)) return;
        if (SaveText(store) is not { } text) return;
        saveFailureShownFor = store;
        PopupSingleton.Instance.ShowNormal(text);
    }

    private static string? LoadText(StoredSettings store) => store.State switch
    {
        StoredSettingsState.Damaged when store.KeptAside is not null => Text(DAMAGED_STRING_ID, store.KeptAside),
        StoredSettingsState.Unreadable when store.KeptAside is not null => Text(UNREADABLE_STRING_ID, store.KeptAside),
        StoredSettingsState.Damaged or StoredSettingsState.Unreadable => Text(SAVES_REFUSED_STRING_ID, store.FilePath),
        _ => null,
    };

    private static string? SaveText(StoredSettings store)
    {
        // A refused save is already explained by the load message.
        if (store.SavesRefused) return null;
        if (store.State == StoredSettingsState.NotAFile || store.LastSaveError is not null)
            return Text(CANNOT_SAVE_STRING_ID, Path.GetDirectoryName(store.FilePath) ?? store.FilePath);
        return null;
    }

    private static string Text(int id, string path)
    {
        var format = QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString();
        return string.IsNullOrEmpty(format) ? path : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, path);
    }
}
