using System.Text.Json.Serialization.Metadata;

namespace Dovel.Engine.Json;

/// <summary>Gives every record an empty list where its JSON had none, so row code never meets a null list.</summary>
internal static class EmptyLists
{
    private static readonly Type[] ListInterfaces =
        [typeof(IList<>), typeof(ICollection<>), typeof(IEnumerable<>), typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>)];

    /// <summary>A contract modifier: after a record is read, null list and array members become empty ones.</summary>
    public static void FillAfterReading(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var lists = info.Properties
            .Select(p => (Member: p, Empty: EmptyFactory(p.PropertyType)))
            .Where(p => p.Empty != null && p.Member.Get != null && p.Member.Set != null)
            .ToArray();
        if (lists.Length == 0) return;

        var previous = info.OnDeserialized;
        info.OnDeserialized = record =>
        {
            previous?.Invoke(record);
            foreach (var (member, empty) in lists)
                if (member.Get!(record) == null) member.Set!(record, empty!());
        };
    }

    /// <summary>An empty list or array of the type, or null for any other type.</summary>
    public static object? EmptyFor(Type type) => EmptyFactory(type)?.Invoke();

    private static Func<object>? EmptyFactory(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var element = type.GetElementType()!;
            return () => Array.CreateInstance(element, 0);
        }
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(List<>) && !ListInterfaces.Contains(definition)) return null;
        var listType = typeof(List<>).MakeGenericType(type.GetGenericArguments());
        return () => Activator.CreateInstance(listType)!;
    }
}
