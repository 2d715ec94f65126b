/*
 * Builds the listing in one StringBuilder by mutual recursion: Value writes a value and hands its
 * fields or elements to Member, which puts a plain one on a single line and sends a record or
 * collection back to Value. Records are read by reflection through their public instance fields,
 * so properties do not appear.
 */
using System.Collections;
using System.Reflection;
using System.Text;

namespace Dovel.Foundation;

/// <summary>
/// Writes context values of a developer log line as an indented listing: records field by field,
/// collections element by element, four spaces per level.
/// </summary>
internal static class LogDump
{
    // Deep enough for any record the game logs; stops a record that refers to itself.
    private const int MaxDepth = 8;

    public static string Dump(object?[] values)
    {
        var text = new StringBuilder();
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] is null) text.AppendFormat("parameter[{0}]이 null입니다\n", i);
            else Value(text, values[i]!, 0);
        }
        return text.ToString();
    }

    private static void Value(StringBuilder text, object value, int depth)
    {
        // Each nesting adds two to depth, one here and one in Member, so values at 0, 2, 4, 6 and
        // 8 are written out and one at 10 becomes "...".
        if (depth > MaxDepth) { Line(text, depth, "..."); return; }
        switch (value)
        {
            // Must come before the IEnumerable case, which a dictionary also matches; entries are
            // labelled by key instead of position.
            case IDictionary map:
                Line(text, depth, $"{value.GetType().Name} (Count:{map.Count})");
                foreach (DictionaryEntry entry in map) Member(text, depth + 1, entry.Value, $"[{entry.Key}]");
                return;
            case IEnumerable list when value is not string:
                // The count needs the non-generic ICollection; a HashSet, for one, shows its type
                // name alone.
                Line(text, depth, value is ICollection c ? $"{value.GetType().Name} (Count:{c.Count})" : value.GetType().Name);
                var index = 0;
                foreach (var item in list) Member(text, depth + 1, item, $"[{index++}]");
                return;
        }
        if (!IsRecord(value)) { Line(text, depth, value.ToString() ?? ""); return; }
        Line(text, depth, value.GetType().Name);
        Line(text, depth, "{");
        foreach (var field in Fields(value)) Member(text, depth + 1, field.GetValue(value), field.Name, field.FieldType);
        Line(text, depth, "}");
    }

    private static void Member(StringBuilder text, int depth, object? value, string name, Type? declared = null)
    {
        // A null field still shows its declared type, while a null element has none and shows
        // "null".
        var typeName = (declared ?? value?.GetType())?.Name ?? "null";
        if (value is not null && (IsRecord(value) || value is IEnumerable and not string))
        {
            Line(text, depth, $"({typeName}){name}");
            Value(text, value, depth + 1);
        }
        else Line(text, depth, $"({typeName}){name}={value}");
    }

    /// <summary>
    /// A type without public instance fields, such as decimal or DateTime, is no record and prints
    /// through ToString.
    /// </summary>
    private static bool IsRecord(object value) =>
        value is not string && !value.GetType().IsPrimitive && !value.GetType().IsEnum && Fields(value).Length > 0;

    private static FieldInfo[] Fields(object value) => value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public);

    private static void Line(StringBuilder text, int depth, string line) => text.Append(' ', depth * 4).Append(line).Append('\n');
}
