using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Dovel.Engine.Json;

/// <summary>
/// Maps JSON objects onto plain records (classes with public fields: table rows, layouts, catalogues) by exact
/// field name. Unknown keys are ignored, numbers may be given as strings, and a list or array field that the
/// JSON leaves out (or sets to null) is an empty list, never null.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        // The output is data files, never HTML: keep Korean and Japanese text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { EmptyLists.FillAfterReading } },
    };

    /// <summary>Creates a <typeparamref name="T"/> from a JSON object.</summary>
    /// <exception cref="JsonException">The text is not JSON, is null, or a value does not fit its field.</exception>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        T? value;
        try { value = JsonSerializer.Deserialize<T>(json, Options); }
        catch (JsonException e)
        {
            throw new JsonException($"Cannot read a {typeof(T).Name} from JSON: {e.Message}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
        return value ?? throw new JsonException($"The JSON text is null where a {typeof(T).Name} was expected.");
    }

    /// <summary>Overwrites the fields of <paramref name="target"/> named by the keys of a JSON object; absent keys
    /// keep their values, and nested records present as objects are overwritten by the same rule.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or a value does not fit its field.</exception>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        JsonDocument document;
        try { document = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new JsonException($"Cannot overwrite a {target.GetType().Name} from JSON: {e.Message}", e); }
        using (document) Overwrite(document.RootElement, target);
    }

    /// <summary>Writes a record's public fields and properties as compact JSON.</summary>
    public static string ToJson(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return JsonSerializer.Serialize(value, value.GetType(), Options);
    }

    private static void Overwrite(JsonElement element, object target)
    {
        var type = target.GetType();
        var info = Options.GetTypeInfo(type);
        if (info.Kind != JsonTypeInfoKind.Object)
            throw new ArgumentException($"{type.Name} is not a record with fields and cannot be overwritten.", nameof(target));
        if (element.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Cannot overwrite a {type.Name} from a JSON {element.ValueKind}; a JSON object is needed.");

        foreach (var member in element.EnumerateObject())
        {
            var field = info.Properties.FirstOrDefault(p => p.Name == member.Name);
            if (field?.Set == null) continue;
            try { field.Set(target, NewValue(field, target, member.Value)); }
            catch (JsonException e)
            {
                throw new JsonException($"Cannot set {type.Name}.{field.Name} from JSON: {e.Message}", e);
            }
        }
        info.OnDeserialized?.Invoke(target);
    }

    private static object? NewValue(JsonPropertyInfo field, object target, JsonElement value)
    {
        var current = field.Get?.Invoke(target);
        if (value.ValueKind == JsonValueKind.Object && current != null
            && Options.GetTypeInfo(field.PropertyType).Kind == JsonTypeInfoKind.Object)
        {
            Overwrite(value, current); // a struct comes back boxed; setting the box stores the change
            return current;
        }
        return value.Deserialize(field.PropertyType, Options);
    }
}
