using System.Collections;
using System.Globalization;
using System.Text;

namespace Dovel.Engine.Json;

/// <summary>
/// Writes plain values (maps, lists, strings, numbers, booleans, null) as compact JSON with members in the
/// order the map yields them. Strings escape '"' and '\' with a backslash, backspace, tab, line feed, form feed
/// and carriage return as their two-character forms, and every other UTF-16 unit outside 32 to 126 as "\u"
/// with four lower-case hex digits; the save text depends on exactly this form.
/// </summary>
public static class JsonWriter
{
    private const int MaxDepth = 64;

    /// <summary>The JSON text of <paramref name="value"/>.</summary>
    /// <exception cref="ArgumentException">A value has no JSON form (another type, a non-finite number, a non-text
    /// key) or the nesting is deeper than 64 levels (a map that contains itself).</exception>
    public static string Write(object? value)
    {
        var text = new StringBuilder();
        WriteValue(text, value, 0);
        return text.ToString();
    }

    private static void WriteValue(StringBuilder text, object? value, int depth)
    {
        if (depth > MaxDepth) throw new ArgumentException($"JSON nesting is deeper than {MaxDepth} levels; does a map contain itself?");
        switch (value)
        {
            case null: text.Append("null"); break;
            case string s: WriteString(text, s); break;
            case char c: WriteString(text, c.ToString()); break;
            case bool b: text.Append(b ? "true" : "false"); break;
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
                text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture)); break;
            case float f: WriteFloat(text, f, double.IsFinite(f)); break;
            case double d: WriteFloat(text, d, double.IsFinite(d)); break;
            case IEnumerable<KeyValuePair<string, object?>> map: WriteObject(text, map, depth); break;
            case IDictionary map: WriteObject(text, Members(map), depth); break;
            case IEnumerable list: WriteArray(text, list, depth); break;
            default: throw new ArgumentException($"A {value.GetType().Name} has no JSON form; use maps, lists, texts, numbers and booleans.");
        }
    }

    private static void WriteFloat(StringBuilder text, IFormattable number, bool finite)
    {
        if (!finite) throw new ArgumentException($"{number} is not a finite number and has no JSON form.");
        text.Append(number.ToString("R", CultureInfo.InvariantCulture));
    }

    private static IEnumerable<KeyValuePair<string, object?>> Members(IDictionary map)
    {
        foreach (DictionaryEntry entry in map)
            yield return entry.Key is string key
                ? new KeyValuePair<string, object?>(key, entry.Value)
                : throw new ArgumentException($"A JSON member name must be a text, not a {entry.Key.GetType().Name}.");
    }

    private static void WriteObject(StringBuilder text, IEnumerable<KeyValuePair<string, object?>> members, int depth)
    {
        text.Append('{');
        var first = true;
        foreach (var (key, item) in members)
        {
            if (!first) text.Append(',');
            first = false;
            WriteString(text, key);
            text.Append(':');
            WriteValue(text, item, depth + 1);
        }
        text.Append('}');
    }

    private static void WriteArray(StringBuilder text, IEnumerable items, int depth)
    {
        text.Append('[');
        var first = true;
        foreach (var item in items)
        {
            if (!first) text.Append(',');
            first = false;
            WriteValue(text, item, depth + 1);
        }
        text.Append(']');
    }

    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\t': text.Append("\\t"); break;
                case '\n': text.Append("\\n"); break;
                case '\f': text.Append("\\f"); break;
                case '\r': text.Append("\\r"); break;
                case < ' ' or > '~': text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: text.Append(c); break;
            }
        }
        text.Append('"');
    }
}
