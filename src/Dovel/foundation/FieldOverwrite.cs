using System.Reflection;
using System.Text.Json;
using Dovel.Engine.Json;
using Dovel.Engine.Scene;

namespace Dovel.Foundation;

/// <summary>
/// Overwrites a manager's stored fields (public and [Serialized] ones of the game's own classes) from the
/// keys of a JSON object with the same names; absent keys keep their values, unknown keys are ignored,
/// and a nested record present as an object is overwritten by the same rule.
/// </summary>
internal static class FieldOverwrite
{
    private static readonly MethodInfo FromJson = typeof(JsonMapper).GetMethod(nameof(JsonMapper.FromJson))!;

    /// <exception cref="JsonException">The text is not a JSON object, or a value does not fit its field.</exception>
    public static void Apply(string json, object target)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"a JSON object is needed, not a {document.RootElement.ValueKind}");
        var engine = typeof(Component).Assembly;
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var field = SerializedFields.Find(target.GetType(), member.Name);
            // The engine's own component state (the enabled flag) is not configuration.
            if (field is null || field.DeclaringType?.Assembly == engine) continue;
            field.SetValue(target, ValueFor(field, field.GetValue(target), member.Value));
        }
    }

    private static object? ValueFor(FieldInfo field, object? current, JsonElement value)
    {
        var raw = value.GetRawText();
        if (value.ValueKind == JsonValueKind.Object && current is not null && IsRecord(field.FieldType))
        {
            JsonMapper.FromJsonOverwrite(raw, current);
            return current;
        }
        try { return FromJson.MakeGenericMethod(field.FieldType).Invoke(null, [raw]); }
        catch (TargetInvocationException e) when (e.InnerException is JsonException inner)
        {
            throw new JsonException($"field {field.Name}: {inner.Message}", inner);
        }
    }

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !type.IsArray && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);
}
