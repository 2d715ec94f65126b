using System.Globalization;
using System.Text.Json;

namespace Dovel.Engine.Storage;

/// <summary>
/// The settings file: {"int":{key:number},"float":{key:number},"string":{key:text}}, keys sorted, so that a
/// value's type survives the round trip. Floats that are not finite are written as their invariant names.
/// </summary>
internal static class StoredSettingsFormat
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteSection<int>(json, IntSection, values, (key, v) => json.WriteNumber(key, v));
            WriteSection<float>(json, FloatSection, values, (key, v) =>
            {
                if (float.IsFinite(v)) json.WriteNumber(key, v);
                else json.WriteString(key, v.ToString(CultureInfo.InvariantCulture));
            });
            WriteSection<string>(json, StringSection, values, (key, v) => json.WriteString(key, v));
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteSection<T>(Utf8JsonWriter json, string section, IReadOnlyDictionary<string, object> values,
        Action<string, T> write)
    {
        json.WriteStartObject(section);
        foreach (var (key, value) in values.Where(p => p.Value is T).OrderBy(p => p.Key, StringComparer.Ordinal))
            write(key, (T)value);
        json.WriteEndObject();
    }

    /// <summary>Parses a settings file; throws <see cref="FormatException"/> on anything but the exact form.</summary>
    public static Dictionary<string, object> Read(byte[] utf8)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(utf8); }
        catch (JsonException e) { throw new FormatException($"not valid JSON: {e.Message}", e); }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var section in root.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object)
                    throw new FormatException($"section \"{section.Name}\" is not an object");
                foreach (var member in section.Value.EnumerateObject())
                {
                    var value = ReadValue(section.Name, member);
                    if (!values.TryAdd(member.Name, value))
                        throw new FormatException($"key \"{member.Name}\" is stored twice");
                }
            }
            return values;
        }
    }

    private static object ReadValue(string section, JsonProperty member)
    {
        var value = member.Value;
        switch (section)
        {
            case IntSection when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                return i;
            case FloatSection when value.ValueKind == JsonValueKind.Number:
                return value.GetSingle();
            case FloatSection when value.ValueKind == JsonValueKind.String
                && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                return f;
            case StringSection when value.ValueKind == JsonValueKind.String:
                return value.GetString()!;
            case IntSection or FloatSection or StringSection:
                throw new FormatException($"key \"{member.Name}\" does not hold a valid {section} value");
            default:
                throw new FormatException($"unknown section \"{section}\"");
        }
    }
}
