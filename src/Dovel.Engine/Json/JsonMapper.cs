using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Dovel.Engine.Scene;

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

    /// <summary>Creates a record of <paramref name="type"/> from a JSON object, as <see cref="FromJson{T}"/> does.</summary>
    /// <exception cref="JsonException">The text is not JSON, is null, or a value does not fit its field.</exception>
    public static object FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        object? value;
        try { value = JsonSerializer.Deserialize(json, type, Options); }
        catch (JsonException e)
        {
            throw new JsonException($"Cannot read a {type.Name} from JSON: {e.Message}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
        return value ?? throw new JsonException($"The JSON text is null where a {type.Name} was expected.");
    }

    /// <summary>Overwrites the fields of <paramref name="target"/> named by the keys of a JSON object; absent keys
    /// keep their values, unknown keys are ignored, and nested records present as objects are overwritten by the
    /// same rule. <paramref name="fields"/> says which fields a key may name.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or a value does not fit its field.</exception>
    public static void FromJsonOverwrite(string json, object target, JsonFields fields = JsonFields.Public)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        JsonDocument document;
        try { document = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new JsonException($"Cannot overwrite a {target.GetType().Name} from JSON: {e.Message}", e); }
        using (document) Overwrite(document.RootElement, target, fields);
    }

    /// <summary>
    /// Writes and reads back a sample of the record type <paramref name="type"/> that holds one item in each of its
    /// lists, all the way down, so that the reader's contracts for the type and everything it holds are made before
    /// its first real text: the first read of a deep record takes about a tenth of a second, which a worker can take
    /// while the main thread does other work. A type the sample cannot be made or read for is left as it is.
    /// </summary>
    public static void WarmUp(Type type)
    {
        try { FromJson(ToJson(Sample(type, depth: 0)), type); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or MissingMethodException) { }
    }

    private static object Sample(Type type, int depth)
    {
        var sample = Activator.CreateInstance(type)!;
        if (depth >= 8) return sample;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsDefined(typeof(JsonIgnoreAttribute)) || !SerializedFields.IsList(field.FieldType)) continue;
            if (field.GetValue(sample) is not IList list) continue;
            var item = field.FieldType.GetGenericArguments()[0];
            if (item == typeof(string)) list.Add("");
            else if (item.IsValueType || (!item.IsAbstract && item.GetConstructor(Type.EmptyTypes) is not null)) list.Add(Sample(item, depth + 1));
        }
        return sample;
    }

    /// <summary>Writes a record's public fields and properties as compact JSON.</summary>
    public static string ToJson(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return JsonSerializer.Serialize(value, value.GetType(), Options);
    }

    private static void Overwrite(JsonElement element, object target, JsonFields fields)
    {
        var type = target.GetType();
        // A component is no plain record: its contract is never asked for, only its stored fields.
        var info = fields == JsonFields.Public ? Options.GetTypeInfo(type) : null;
        if (info is not null && info.Kind != JsonTypeInfoKind.Object)
            throw new ArgumentException($"{type.Name} is not a record with fields and cannot be overwritten.", nameof(target));
        if (element.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Cannot overwrite a {type.Name} from a JSON {element.ValueKind}; a JSON object is needed.");

        foreach (var member in element.EnumerateObject())
        {
            try
            {
                if (info is not null)
                {
                    var property = info.Properties.FirstOrDefault(p => p.Name == member.Name);
                    if (property?.Set == null) continue;
                    property.Set(target, NewValue(property.PropertyType, property.Get?.Invoke(target), member.Value));
                }
                else
                {
                    var field = SerializedFields.Find(type, member.Name);
                    if (field is null || field.DeclaringType?.Assembly == EngineAssembly) continue;
                    var value = NewValue(field.FieldType, field.GetValue(target), member.Value);
                    field.SetValue(target, value ?? EmptyLists.EmptyFor(field.FieldType));
                }
            }
            catch (JsonException e)
            {
                throw new JsonException($"Cannot set {type.Name}.{member.Name} from JSON: {e.Message}", e);
            }
        }
        info?.OnDeserialized?.Invoke(target);
    }

    // A nested record is a plain record whatever the rule of its holder: its public members are overwritten.
    private static object? NewValue(Type type, object? current, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Object && current != null && Options.GetTypeInfo(type).Kind == JsonTypeInfoKind.Object)
        {
            Overwrite(value, current, JsonFields.Public); // a struct comes back boxed; setting the box stores the change
            return current;
        }
        return value.Deserialize(type, Options);
    }

    private static readonly System.Reflection.Assembly EngineAssembly = typeof(JsonMapper).Assembly;
}
