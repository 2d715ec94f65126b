using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Storage;

namespace Dovel.Sdk.GameServices;

/// <summary>
/// The cloud of the saved games: the folder "cloud" in the data folder, one file "{name}.json" per saved game
/// holding its versions, each with its metadata and its data in base64. More than one version means commits made
/// apart on two devices that the next open settles. Any thread; one writer at a time.
/// </summary>
internal static class CloudFolder
{
    public const string FolderName = "cloud";

    /// <summary>Longest saved-game name the services accept.</summary>
    public const int MaxNameLength = 100;

    private static readonly object gate = new();

    /// <summary>One committed version of a saved game.</summary>
    public sealed record Version(string Id, string Description, TimeSpan PlayedTime, DateTime LastModified, byte[] Data);

    public static string FolderPath => Path.Combine(Application.PersistentDataPath, FolderName);

    /// <summary>Letters, digits and "-._~" only, as a file and an address take them unchanged.</summary>
    public static bool IsValidName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= MaxNameLength && name is not ("." or "..")
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~');

    /// <summary>The version an open hands out: the longest played (then the latest) one, the others dropped. Null when
    /// the saved game was never committed.</summary>
    public static Version? Settle(string name)
    {
        lock (gate)
        {
            var versions = Read(name);
            if (versions.Count == 0) return null;
            var kept = versions.OrderByDescending(v => v.PlayedTime).ThenByDescending(v => v.LastModified).First();
            if (versions.Count > 1)
            {
                Write(name, [kept]);
                Log.Info($"Saved game {name}: {versions.Count} versions settled by longest played time; kept the one played {kept.PlayedTime}");
            }
            return kept;
        }
    }

    /// <summary>The data of one version, or null when that version is no longer in the cloud.</summary>
    public static byte[]? Data(string name, string versionId)
    {
        lock (gate) return Read(name).Find(v => v.Id == versionId)?.Data;
    }

    /// <summary>Replaces the version <paramref name="replacing"/> (if still there) with a new one; versions committed
    /// meanwhile elsewhere stay for the next open to settle.</summary>
    public static Version Commit(string name, string replacing, SavedGameUpdate update, byte[] data, DateTime now)
    {
        lock (gate)
        {
            var versions = Read(name);
            versions.RemoveAll(v => v.Id == replacing);
            var added = new Version(Guid.NewGuid().ToString("N"), update.Description, update.PlayedTime, now, data);
            versions.Add(added);
            Write(name, versions);
            return added;
        }
    }

    private static string PathOf(string name) => Path.Combine(FolderPath, name + ".json");

    private static List<Version> Read(string name) => JsonFile.Read(PathOf(name), "saved game", root =>
    {
        var list = root["versions"] as JsonArray ?? throw new JsonException("\"versions\" must be a list");
        return list.Select(node => node as JsonObject ?? throw new JsonException("a version must be an object"))
            .Select(v => new Version(
                (string?)v["id"] ?? throw new JsonException("a version needs an id"),
                (string?)v["description"] ?? "",
                PlayedTime((long?)v["playedTimeMs"] ?? 0),
                DateTime.Parse((string?)v["lastModified"] ?? throw new JsonException("a version needs lastModified"), CultureInfo.InvariantCulture),
                Convert.FromBase64String((string?)v["data"] ?? ""))).ToList();
    }, new List<Version>(), DataFile.RecordLimit);

    // A played time past what a time span holds is the longest there is, not a reason to lose the copy.
    private static TimeSpan PlayedTime(long milliseconds) =>
        milliseconds <= 0 ? TimeSpan.Zero
        : milliseconds >= (long)TimeSpan.MaxValue.TotalMilliseconds ? TimeSpan.MaxValue
        : TimeSpan.FromMilliseconds(milliseconds);

    private static void Write(string name, IEnumerable<Version> versions)
    {
        var list = new JsonArray();
        foreach (var v in versions)
        {
            list.Add(new JsonObject
            {
                ["id"] = v.Id,
                ["description"] = v.Description,
                ["playedTimeMs"] = (long)v.PlayedTime.TotalMilliseconds,
                ["lastModified"] = v.LastModified.ToString("s", CultureInfo.InvariantCulture),
                ["data"] = Convert.ToBase64String(v.Data),
            });
        }
        JsonFile.Write(PathOf(name), new JsonObject { ["versions"] = list });
    }
}
