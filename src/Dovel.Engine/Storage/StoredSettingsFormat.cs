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

    /// <summary>
    /// Reads a settings file value by value. A value that cannot be used is left out with a line in
    /// <paramref name="problems"/> naming its key; a file that breaks off keeps every value before the break. Never
    /// throws for what the bytes hold.
    /// </summary>
    public static Dictionary<string, object> Read(byte[] utf8, List<string> problems)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(utf8);
        try
        {
            if (!reader.Read())
            {
                problems.Add("the file is empty");
                return values;
            }
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add("the file is not a JSON object");
                return values;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var section = TextOf(ref reader);
                reader.Read();
                if (section is not (IntSection or FloatSection or StringSection))
                {
                    problems.Add(section is null ? "a section name cannot be decoded" : $"unknown section \"{section}\" left out");
                    reader.Skip();
                    continue;
                }
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    problems.Add($"section \"{section}\" is not an object");
                    reader.Skip();
                    continue;
                }
                ReadSection(ref reader, section, values, problems);
            }
            // Anything after the root object is damage too.
            if (reader.Read()) problems.Add("the file goes on after its object");
        }
        catch (JsonException e)
        {
            problems.Add($"the file breaks off or is not valid JSON ({e.Message}); {values.Count} value(s) before that kept");
        }
        return values;
    }

    private static void ReadSection(ref Utf8JsonReader reader, string section, Dictionary<string, object> values, List<string> problems)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = TextOf(ref reader);
            reader.Read();
            var value = ValueOf(ref reader, section);
            if (key is null) problems.Add($"a key name in section \"{section}\" cannot be decoded");
            else if (value is null) problems.Add($"key \"{key}\" does not hold a valid {section} value; it falls back to its default");
            else if (!values.TryAdd(key, value)) problems.Add($"key \"{key}\" is stored twice; the first value is kept");
        }
    }

    // Null for a name or text that does not decode (a lone surrogate escape, invalid UTF-8).
    private static string? TextOf(ref Utf8JsonReader reader)
    {
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    // Null for a value that is not of the section's type; the reader ends on the value's last token either way.
    private static object? ValueOf(ref Utf8JsonReader reader, string section)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when section == IntSection:
                return reader.TryGetInt32(out var i) ? i : null;
            case JsonTokenType.Number when section == FloatSection:
                return reader.TryGetSingle(out var f) && float.IsFinite(f) ? f : null;
            case JsonTokenType.String when section == StringSection:
                return TextOf(ref reader);
            case JsonTokenType.String when section == FloatSection:
                // Values that are not finite are written as their names.
                return float.TryParse(TextOf(ref reader), NumberStyles.Float, CultureInfo.InvariantCulture, out var named) ? named : null;
            default:
                reader.Skip();
                return null;
        }
    }
}
