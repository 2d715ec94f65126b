using System.Text.Json;
using System.Text.Json.Nodes;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Storage;

namespace Dovel.Sdk.GameServices;

/// <summary>The services' own files: one JSON object each, written atomically, a damaged one put aside.</summary>
internal static class JsonFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// The file's object turned into a value by <paramref name="parse"/>, or <paramref name="empty"/> when there is no
    /// file. A file that does not parse, holds values <paramref name="parse"/> cannot take, or is larger than
    /// <paramref name="limit"/> is moved to "{path}.damaged-{stamp}" (never over an earlier copy, so nothing in it is
    /// lost for good), logged, and reads as <paramref name="empty"/>.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read, or cannot be moved aside.</exception>
    public static T Read<T>(string path, string what, Func<JsonObject, T> parse, T empty, long limit = DataFile.SmallLimit)
    {
        if (!File.Exists(path)) return empty;
        try
        {
            var root = JsonNode.Parse(DataFile.ReadAllBytes(path, limit)) as JsonObject ?? throw new JsonException("the file must hold one object");
            return parse(root);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException
                                      or ArgumentException or FileTooLargeException)
        {
            var aside = DataFile.MoveAside(path, "damaged")
                ?? throw new IOException($"The {what} {path} cannot be read ({e.Message}) nor moved aside", e);
            Log.Error($"The {what} {path} cannot be read ({e.Message}); it was moved to {aside} and begins anew");
            return empty;
        }
    }

    /// <summary>Replaces the file with the object, indented for a person to read.</summary>
    public static void Write(string path, JsonObject root) => AtomicFile.WriteAllText(path, root.ToJsonString(Indented));
}
