using Dovel.Engine.Diagnostics;
using Dovel.Engine.Timing;

namespace Dovel.Sdk.GameServices;

/// <summary>
/// Saved games of the signed-in player, kept in the cloud folder of the data folder. Every call answers later on a
/// worker thread, as the cloud would; a failed call changes nothing in the cloud.
/// </summary>
public sealed class SavedGameClient
{
    private readonly GameServicesPlatform platform;

    internal SavedGameClient(GameServicesPlatform platform) => this.platform = platform;

    /// <summary>
    /// Opens the saved game of that name, settling versions committed apart by <paramref name="policy"/>. A name never
    /// committed opens as a new, empty saved game. The callback gets the handle only on success.
    /// </summary>
    public void Open(string name, SavedGameSource source, ConflictPolicy policy, Action<SavedGameStatus, SavedGame?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Answer(nameof(Open), () =>
        {
            if (Refusal(Outcomes.Open) is { } refused) return (refused, null);
            if (!CloudFolder.IsValidName(name))
            {
                Log.Error($"Saved game name '{name}' is not usable: 1 to {CloudFolder.MaxNameLength} letters, digits or -._~");
                return (SavedGameStatus.BadInputError, null);
            }
            var version = CloudFolder.Settle(name);
            var game = version is null
                ? new SavedGame(name, "", TimeSpan.Zero, DateTime.MinValue, "", isOpen: true)
                : new SavedGame(name, version.Description, version.PlayedTime, version.LastModified, version.Id, isOpen: true);
            return (SavedGameStatus.Success, game);
        }, callback, failed: null);
    }

    /// <summary>
    /// Replaces the opened version with <paramref name="data"/> and the metadata of <paramref name="update"/>; the
    /// handle is used up. The callback gets the new version's metadata (not open) on success.
    /// </summary>
    public void Commit(SavedGame game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus, SavedGame?> callback)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(update);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(callback);
        var copy = data.ToArray();
        var now = Clock.Now;
        Answer(nameof(Commit), () =>
        {
            if (Refusal(Outcomes.Commit) is { } refused) return (refused, null);
            if (!game.IsOpen)
            {
                Log.Error($"Saved game {game.Name}: the handle was already committed; open the saved game again");
                return (SavedGameStatus.BadInputError, null);
            }
            game.IsOpen = false;
            var added = CloudFolder.Commit(game.Name, game.VersionId, update, copy, now);
            return (SavedGameStatus.Success, new SavedGame(game.Name, added.Description, added.PlayedTime, added.LastModified, added.Id, isOpen: false));
        }, callback, failed: null);
    }

    /// <summary>Reads the data of the opened version (empty for a saved game never committed).</summary>
    public void ReadData(SavedGame game, Action<SavedGameStatus, byte[]> callback)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(callback);
        Answer(nameof(ReadData), () =>
        {
            if (Refusal(Outcomes.Read) is { } refused) return (refused, Array.Empty<byte>());
            if (!game.IsOpen)
            {
                Log.Error($"Saved game {game.Name}: the handle was already committed; open the saved game again");
                return (SavedGameStatus.BadInputError, Array.Empty<byte>());
            }
            if (game.VersionId == "") return (SavedGameStatus.Success, Array.Empty<byte>());
            if (CloudFolder.Data(game.Name, game.VersionId) is { } bytes) return (SavedGameStatus.Success, bytes);
            Log.Error($"Saved game {game.Name}: the opened version was replaced meanwhile; open the saved game again");
            return (SavedGameStatus.InternalError, Array.Empty<byte>());
        }, callback, failed: Array.Empty<byte>());
    }

    /// <summary>
    /// Puts a version into the cloud as another device's commit would, beside the ones there: the next open settles
    /// them. For a test harness or a developer trying out conflicts. Any thread.
    /// </summary>
    public static void CommitFromOtherDevice(string name, SavedGameUpdate update, byte[] data, DateTime committedAt)
    {
        if (!CloudFolder.IsValidName(name)) throw new ArgumentException($"'{name}' is not a usable saved-game name", nameof(name));
        CloudFolder.Commit(name, replacing: "", update, data.ToArray(), committedAt);
    }

    // The checks every call makes before touching the cloud; null when the call may go ahead.
    private SavedGameStatus? Refusal(SavedGameStatus played)
    {
        if (!platform.Config.EnableSavedGames)
        {
            Log.Error("Saved games were not enabled when the game services were configured");
            return SavedGameStatus.InternalError;
        }
        if (!platform.IsAuthenticated) return SavedGameStatus.AuthenticationError;
        return played == SavedGameStatus.Success ? null : played;
    }

    private void Answer<T>(string call, Func<(SavedGameStatus, T)> work, Action<SavedGameStatus, T> callback, T failed) =>
        Task.Run(() =>
        {
            (SavedGameStatus Status, T Value) result;
            try { result = work(); }
            // Every call answers exactly once, whatever the cloud folder holds.
            catch (Exception e)
            {
                Log.Error($"Saved game {call} failed on the cloud folder: {e.Message}");
                result = (SavedGameStatus.InternalError, failed);
            }
            platform.Trace($"Saved game {call}: {result.Status}");
            platform.Deliver(() => callback(result.Status, result.Value));
        });
}
