using System.Text.Json;

namespace Dovel.Engine.Json;

/// <summary>
/// Reads JSON text into plain values: objects as <see cref="Dictionary{TKey,TValue}"/> of string to object
/// (members in document order), arrays as <see cref="List{T}"/>, whole numbers as long, other numbers as
/// double, and strings, booleans and null as themselves.
/// </summary>
public static class JsonReader
{
    /// <summary>Parses one JSON value.</summary>
    /// <exception cref="JsonException">The text is not valid JSON, or holds a string that does not decode (a lone
    /// surrogate escape).</exception>
    public static object? Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using var document = JsonDocument.Parse(json);
        try { return Convert(document.RootElement); }
        catch (InvalidOperationException e) { throw new JsonException($"a string does not decode: {e.Message}", e); }
    }

    private static object? Convert(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Aggregate(
            new Dictionary<string, object?>(StringComparer.Ordinal),
            (map, member) => { map[member.Name] = Convert(member.Value); return map; }),
        JsonValueKind.Array => element.EnumerateArray().Select(Convert).ToList(),
        JsonValueKind.String => element.GetString(),
        // Boxed apart: a plain conditional would widen the long to double.
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? (object)whole : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
