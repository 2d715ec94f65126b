using System.Globalization;
using Dovel.Engine.Json;

namespace Dovel.State;

/// <summary>
/// The stored form of the record's lists: a JSON object with one member holding the array of elements, written
/// compact with the engine's exact escaping, and the empty string for an empty list. Readers accept a number
/// either as a JSON string or as a JSON number.
/// </summary>
internal static class RecordJson
{
    /// <summary>The stored text of a list: "" when empty, otherwise {"member":[...]}.</summary>
    public static string Write<T>(string member, IReadOnlyCollection<T> items, Func<T, object?> element)
    {
        if (items.Count == 0) return "";
        var array = items.Select(element).ToList();
        return JsonWriter.Write(new List<KeyValuePair<string, object?>> { new(member, array) });
    }

    /// <summary>An element object with its members in the given order, numbers written as decimal texts.</summary>
    public static List<KeyValuePair<string, object?>> Element(params (string Name, object Value)[] members) =>
        members.Select(m => new KeyValuePair<string, object?>(m.Name, m.Value is int n ? Decimal(n) : m.Value)).ToList();

    /// <summary>The decimal text of an integer, as every stored number inside an element is written.</summary>
    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The elements of the stored text's array under <paramref name="member"/>, converted in order; "" gives an empty
    /// list. A text not in this form must not stop the start-up: it is reported under <paramref name="what"/> and
    /// read as an empty list, unless <paramref name="strict"/> asks for a <see cref="FormatException"/> instead.
    /// </summary>
    /// <exception cref="FormatException"><paramref name="strict"/> is set and the text is not in the stored form.</exception>
    public static List<T> Read<T>(string what, string member, string? text, Func<object?, T> convert, bool strict = false)
    {
        if (string.IsNullOrEmpty(text)) return new List<T>();
        try
        {
            if (JsonReader.Parse(text) is not Dictionary<string, object?> root
                || !root.TryGetValue(member, out var value) || value is not List<object?> array)
                throw new FormatException($"it has no array \"{member}\"");
            return array.Select(convert).ToList();
        }
        catch (Exception e) when (e is FormatException or OverflowException or System.Text.Json.JsonException or InvalidCastException)
        {
            if (strict) throw new FormatException($"the {what} text is not a stored list ({e.Message})", e);
            Foundation.QVDebug.LogError($"The stored {what} cannot be read ({e.Message}); it is read as an empty list: {text}");
            return new List<T>();
        }
    }

    /// <summary>A member of an element object.</summary>
    /// <exception cref="FormatException">The element is not an object or lacks the member.</exception>
    public static object? Member(object? element, string name) =>
        element is Dictionary<string, object?> map && map.TryGetValue(name, out var value)
            ? value
            : throw new FormatException($"an element has no \"{name}\"");

    /// <summary>The 32-bit integer a stored value's text form holds.</summary>
    /// <exception cref="FormatException">The text is not an integer.</exception>
    /// <exception cref="OverflowException">It does not fit 32 bits.</exception>
    public static int ToInt(object? value) =>
        int.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The text form of a stored value (a string as it is, a number in invariant decimal form).</summary>
    public static string Text(object? value) => value switch
    {
        string s => s,
        long n => n.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "True" : "False",
        null => throw new FormatException("a value is null"),
        _ => throw new FormatException($"a value is a {value.GetType().Name}"),
    };
}
