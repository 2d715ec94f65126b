/*
 * Turns asset records into the JSON index of an archive and back. ArchiveWriter calls Write when
 * it builds the file, and ArchiveFile calls Read while opening one. The two sides share key names
 * and array orders, so a change to one needs the same change in the other. Read checks only the
 * JSON's shape and number ranges; ArchiveFile then checks names, duplicates and sprite bounds. Its
 * error messages are sentence fragments without a full stop, because ArchiveFile sets them into
 * its own "has a bad index" sentence.
 */
using System.Numerics;
using System.Text.Json;

namespace Dovel.Engine.Assets;

/// <summary>
/// Reads and writes the "__index.json" entry: {"assets":[{"name","type","entry"} plus "rect", "pivot" and
/// "border" arrays for sprites]}. Writing is byte-for-byte stable for the same records.
/// </summary>
internal static class ArchiveIndex
{
    /// <summary>
    /// Records come out in the order given; ArchiveWriter passes them sorted by name, which keeps
    /// its files reproducible.
    /// </summary>
    public static byte[] Write(IEnumerable<AssetInfo> assets)
    {
        using var buffer = new MemoryStream();
        // The writer holds text back until it is flushed, so it must be disposed before the buffer
        // is copied.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("assets");
            foreach (var asset in assets) WriteAsset(json, asset);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteAsset(Utf8JsonWriter json, AssetInfo asset)
    {
        json.WriteStartObject();
        json.WriteString("name", asset.Name);
        json.WriteString("type", asset.Type.ToString());
        json.WriteString("entry", asset.Entry);
        if (asset.Type == AssetType.Sprite)
        {
            var r = asset.Rect;
            WriteInts(json, "rect", r.X, r.Y, r.Width, r.Height);
            json.WriteStartArray("pivot");
            // JSON has no NaN or infinity and the writer throws on them; AssetInfo.FindProblem
            // refuses such pivots when an asset is added.
            json.WriteNumberValue(asset.Pivot.X);
            json.WriteNumberValue(asset.Pivot.Y);
            json.WriteEndArray();
            var b = asset.Border;
            // Left, bottom, right, top: ReadAsset passes the values to SpriteBorder by position in
            // this same order.
            WriteInts(json, "border", b.Left, b.Bottom, b.Right, b.Top);
        }
        json.WriteEndObject();
    }

    private static void WriteInts(Utf8JsonWriter json, string name, params int[] values)
    {
        json.WriteStartArray(name);
        foreach (var value in values) json.WriteNumberValue(value);
        json.WriteEndArray();
    }

    /// <summary>Parses an index; throws <see cref="FormatException"/> describing the first fault found.</summary>
    public static List<AssetInfo> Read(byte[] utf8)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(utf8); }
        catch (JsonException e) { throw new FormatException($"it is not valid JSON ({e.Message})", e); }
        using (document)
        {
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws InvalidOperationException on
            // a non-object, which ArchiveFile would not report as a bad index.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("assets", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new FormatException("it has no \"assets\" array");
            var assets = new List<AssetInfo>();
            // Counts from zero and identifies a record in errors raised before its name is known.
            var position = 0;
            foreach (var element in list.EnumerateArray())
            {
                assets.Add(ReadAsset(element, position));
                position++;
            }
            return assets;
        }
    }

    private static AssetInfo ReadAsset(JsonElement element, int position)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new FormatException($"asset #{position} is not an object");
        var name = ReadString(element, "name", position);
        var typeText = ReadString(element, "type", position);
        // Exact member names only: Enum.Parse would also take numbers and comma lists.
        if (!Enum.GetNames<AssetType>().Contains(typeText))
            throw new FormatException($"asset '{name}' has an unknown type \"{typeText}\"");
        var type = Enum.Parse<AssetType>(typeText);
        var info = new AssetInfo(name, type, ReadString(element, "entry", position));
        if (type != AssetType.Sprite) return info;

        var rect = ReadNumbers(element, "rect", 4, name, required: true)!;
        var pivot = ReadNumbers(element, "pivot", 2, name, required: false);
        var border = ReadNumbers(element, "border", 4, name, required: false);
        // A missing pivot keeps the record's default centre, (0.5, 0.5), and a missing border
        // becomes the default value; only the rect is required.
        return info with
        {
            Rect = new PixelRect(ToInt(rect[0], name), ToInt(rect[1], name), ToInt(rect[2], name), ToInt(rect[3], name)),
            Pivot = pivot == null ? info.Pivot : new Vector2((float)pivot[0], (float)pivot[1]),
            Border = border == null
                ? default
                : new SpriteBorder(ToInt(border[0], name), ToInt(border[1], name), ToInt(border[2], name), ToInt(border[3], name)),
        };
    }

    private static string ReadString(JsonElement element, string key, int position)
    {
        if (element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String)
            return value.GetString()!;
        throw new FormatException($"asset #{position} has no \"{key}\" text");
    }

    /// <summary>
    /// Returns null only when an optional key is absent; a key that is present with the wrong kind
    /// or length, even JSON null, throws.
    /// </summary>
    private static double[]? ReadNumbers(JsonElement element, string key, int count, string name, bool required)
    {
        if (!element.TryGetProperty(key, out var value))
            return required ? throw new FormatException($"sprite '{name}' has no \"{key}\"") : null;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count
            || value.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
            throw new FormatException($"sprite '{name}' has a \"{key}\" that is not an array of {count} numbers");
        return value.EnumerateArray().Select(v => v.GetDouble()).ToArray();
    }

    /// <summary>
    /// Accepts 12 or 12.0 as 12; refuses 12.5 by the floor test and 3000000000 by the range test,
    /// so the cast cannot overflow.
    /// </summary>
    private static int ToInt(double value, string name) =>
        value == Math.Floor(value) && value >= int.MinValue && value <= int.MaxValue
            ? (int)value
            : throw new FormatException($"sprite '{name}' has a pixel value {value} that is not a whole number");
}
