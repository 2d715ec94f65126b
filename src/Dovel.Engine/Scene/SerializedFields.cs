using System.Collections;
using System.Reflection;

namespace Dovel.Engine.Scene;

/// <summary>
/// The stored state of a type: public instance fields and fields marked <see cref="SerializedAttribute"/>,
/// from the type and its bases, skipping kinds a template cannot hold (delegates, dictionaries,
/// sets, queues, interfaces, plain objects).
/// </summary>
public static class SerializedFields
{
    private static readonly Dictionary<Type, FieldInfo[]> Cache = new();

    /// <summary>The stored fields of a type, base class fields first.</summary>
    public static FieldInfo[] Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var fields)) return fields;
            var chain = new List<Type>();
            for (var t = type; t is not null && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
            fields = chain
                .SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                .Where(f => (f.IsPublic || f.IsDefined(typeof(SerializedAttribute))) && !f.IsInitOnly && IsStorable(f.FieldType))
                .ToArray();
            Cache[type] = fields;
            return fields;
        }
    }

    /// <summary>Finds a stored field by exact name.</summary>
    public static FieldInfo? Find(Type type, string name) => Of(type).FirstOrDefault(f => f.Name == name);

    /// <summary>True for kinds of value a template or a clone can carry.</summary>
    public static bool IsStorable(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t.IsValueType) return true;
        if (typeof(Delegate).IsAssignableFrom(t) || t.IsInterface || t == typeof(object)) return false;
        if (t.IsArray) return IsStorable(t.GetElementType()!);
        if (IsList(t)) return IsStorable(t.GetGenericArguments()[0]);
        return !typeof(IEnumerable).IsAssignableFrom(t);
    }

    /// <summary>True for List&lt;T&gt;.</summary>
    public static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}
