using System.Text;
using Dovel.Engine.Timing;
using Dovel.Foundation;
using Dovel.Sdk.GameServices;

namespace Dovel.Services;

// The cloud copy of the player record: one saved game holding the record's save text.
public static partial class QVGameService
{
    /// <summary>The saved game's name.</summary>
    public const string SaveDataFile = "DovelSaveData.txt";

    /// <summary>The saved game's description.</summary>
    public const string SaveDec = "DovelSaveData";

    /// <summary>The save file the document-cloud route uploads.</summary>
    public const string SaveDataFile_iOS = QVUtility.SaveFileName_iOS;

    /// <summary>The file the document-cloud route downloads a cloud copy into.</summary>
    public const string SaveDataFileServer_iOS = QVUtility.ServerSaveFileName_iOS;

    /// <summary>The pending cloud operation's success callback; the next operation replaces it.</summary>
    public static Action<string>? actionSuccess;

    /// <summary>The pending cloud operation's failure callback (a player-visible text); the next operation replaces it.</summary>
    public static Action<string>? actionFailed;

    // Saved bytes and read bytes use one encoding; reading refuses bytes that are not valid text, so a damaged copy
    // never becomes a save text with replacement characters in it.
    private static readonly UTF8Encoding SaveEncoding = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The run's play time (the engine's unscaled time, which stops while the window is minimised) up to which a
    // commit has already counted it into the saved game's played time.
    private static float _playedCountedUntil;

    /// <summary>
    /// Copies the record's save text to the cloud. <paramref name="success"/> gets the very text committed;
    /// <paramref name="failed"/> a player-visible message (the cloud copy is then unchanged).
    /// </summary>
    public static void SaveGameData(Action<string>? success, Action<string>? failed)
    {
        actionSuccess = success;
        actionFailed = failed;
        Platform.SavedGames.Open(SaveDataFile, SavedGameSource.CacheOrNetwork, ConflictPolicy.LongestPlayedTime,
            OnMainThread<SavedGameStatus, SavedGame?>(OnSaveGameData));
    }

    /// <summary>
    /// Reads the cloud's save text ("" when the cloud holds none yet) for the caller to check and restore.
    /// <paramref name="failed"/> gets a player-visible message.
    /// </summary>
    public static void LoadGameData(Action<string>? success, Action<string>? failed)
    {
        actionSuccess = success;
        actionFailed = failed;
        Platform.SavedGames.Open(SaveDataFile, SavedGameSource.CacheOrNetwork, ConflictPolicy.LongestPlayedTime,
            OnMainThread<SavedGameStatus, SavedGame?>(OnLoadGameData));
    }

    /// <summary>Hands the pending operation's failure callback the message of a failed saved-game status.</summary>
    public static void GameServiceLoadFailMessage(SavedGameStatus status) => actionFailed?.Invoke(GetText(status switch
    {
        SavedGameStatus.AuthenticationError or SavedGameStatus.BadInputError => 90034,
        SavedGameStatus.InternalError => 90004,
        SavedGameStatus.TimeoutError => 90036,
        _ => 90006,
    }));

    private static void OnSaveGameData(SavedGameStatus status, SavedGame? game)
    {
        if (Failed(status, "be opened for saving")) return;
        // The played time settles conflicts between devices, so it must grow with play: the opened version's time
        // plus what this run played since its last commit.
        var now = Time.UnscaledTime;
        var update = new SavedGameUpdate
        {
            Description = SaveDec,
            PlayedTime = game!.PlayedTime + TimeSpan.FromSeconds(Math.Max(0f, now - _playedCountedUntil)),
        };
        var json = QVUtility.ConvertJsonFromUserAccount();
        Platform.SavedGames.Commit(game, update, SaveEncoding.GetBytes(json),
            OnMainThread<SavedGameStatus, SavedGame?>((committed, _) => OnSaveGameDataCompleted(committed, json, now)));
    }

    private static void OnSaveGameDataCompleted(SavedGameStatus status, string committedJson, float countedUntil)
    {
        if (Failed(status, "be committed")) return;
        _playedCountedUntil = countedUntil;
        actionSuccess?.Invoke(committedJson);
    }

    private static void OnLoadGameData(SavedGameStatus status, SavedGame? game)
    {
        if (Failed(status, "be opened for loading")) return;
        Platform.SavedGames.ReadData(game!, OnMainThread<SavedGameStatus, byte[]>(OnLoadGameDataCompleted));
    }

    private static void OnLoadGameDataCompleted(SavedGameStatus status, byte[] data)
    {
        if (Failed(status, "be read")) return;
        string text;
        try { text = SaveEncoding.GetString(data); }
        catch (DecoderFallbackException e)
        {
            QVDebug.LogError($"The cloud saved game {SaveDataFile} holds {data.Length} bytes that are not a text ({e.Message}); nothing is loaded");
            actionFailed?.Invoke(GetText(90006));
            return;
        }
        actionSuccess?.Invoke(text);
    }

    // A failed step is logged and its message handed to the caller; the services hand out a game on every success.
    private static bool Failed(SavedGameStatus status, string step)
    {
        if (status == SavedGameStatus.Success) return false;
        QVDebug.LogError($"The cloud saved game {SaveDataFile} could not {step}: {status}");
        GameServiceLoadFailMessage(status);
        return true;
    }

    /// <summary>Forgets the pending callbacks and the counted play time (a fresh run; tests).</summary>
    internal static void Reset()
    {
        actionSuccess = null;
        actionFailed = null;
        _playedCountedUntil = 0;
    }
}
