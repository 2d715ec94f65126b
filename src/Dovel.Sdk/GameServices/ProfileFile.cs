using System.Text.Json;
using System.Text.Json.Nodes;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;

namespace Dovel.Sdk.GameServices;

/// <summary>
/// The local player's profile as the services keep it: the file "gameservices.json" in the data folder, holding
/// each achievement's progress (0 to 100, never lowered) and each leaderboard's best score, for example
/// <c>{"achievements": {"a1": 100}, "leaderboards": {"l1": 41}}</c>. Any thread; one writer at a time.
/// </summary>
public static class ProfileFile
{
    /// <summary>The profile's file name in the data folder.</summary>
    public const string FileName = "gameservices.json";

    private static readonly object gate = new();

    /// <summary>The profile file's path in the current data folder.</summary>
    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>Every achievement reported so far with its progress.</summary>
    public static IReadOnlyDictionary<string, double> Achievements
    {
        get { lock (gate) return Entries<double>(Read(), "achievements"); }
    }

    /// <summary>Every leaderboard posted to so far with the player's best score.</summary>
    public static IReadOnlyDictionary<string, long> BestScores
    {
        get { lock (gate) return Entries<long>(Read(), "leaderboards"); }
    }

    /// <summary>Raises an achievement's progress to <paramref name="progress"/> (a lower report keeps the higher).</summary>
    internal static void RecordProgress(string achievementId, double progress) => Update<double>("achievements", achievementId,
        old => Math.Max(old ?? 0, Math.Clamp(progress, 0, 100)));

    /// <summary>Keeps <paramref name="score"/> as the leaderboard's best when it beats the one held.</summary>
    internal static void RecordScore(string leaderboardId, long score) => Update<long>("leaderboards", leaderboardId,
        old => Math.Max(old ?? long.MinValue, score));

    private static void Update<T>(string group, string id, Func<T?, T> next) where T : struct
    {
        lock (gate)
        {
            var profile = Read();
            if (profile[group] is not JsonObject entries) profile[group] = entries = new JsonObject();
            entries[id] = JsonValue.Create(next(Number<T>(entries[id])));
            JsonFile.Write(FilePath, profile);
        }
    }

    private static JsonObject Read() => JsonFile.Read(FilePath, "game-services profile", root => root, new JsonObject());

    private static Dictionary<string, T> Entries<T>(JsonObject profile, string group) where T : struct
    {
        var result = new Dictionary<string, T>();
        if (profile[group] is not JsonObject entries) return result;
        foreach (var (id, node) in entries)
        {
            if (Number<T>(node) is { } number) result[id] = number;
            else Log.Warning($"{FilePath}: {group}.{id} is not a number; left out");
        }
        return result;
    }

    private static T? Number<T>(JsonNode? node) where T : struct =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<T>(out var number) ? number : null;
}
