using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dovel.Content.Archives;

/// <summary>Writes the builder's JSON catalogues the same way on every machine: indented, LF line ends, UTF-8 unescaped.</summary>
public static class JsonText
{
    /// <summary>Runs <paramref name="write"/> on a JSON writer and returns the text.</summary>
    public static string Write(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = true,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            write(json);
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>Writes an array of strings under a key.</summary>
    public static void WriteStrings(Utf8JsonWriter json, string key, IEnumerable<string> values)
    {
        json.WriteStartArray(key);
        foreach (var value in values) json.WriteStringValue(value);
        json.WriteEndArray();
    }
}
