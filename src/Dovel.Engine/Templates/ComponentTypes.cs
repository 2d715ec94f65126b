using System.Reflection;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Templates;

/// <summary>Finds component classes by class name (or full name when two share a name) across the loaded assemblies.</summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static Dictionary<string, List<Type>>? byName;
    private static int assemblyCount;

    /// <summary>The component type of that name; throws when it is unknown or ambiguous.</summary>
    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        lock (Gate)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (byName is null || assemblies.Length != assemblyCount) Scan(assemblies);
            if (byName!.TryGetValue(name, out var types))
            {
                if (types.Count == 1) return types[0];
                problem = $"component type '{name}' is ambiguous ({string.Join(", ", types.Select(t => t.FullName))}); use the full name";
                return null;
            }
            problem = $"unknown component type '{name}'";
            return null;
        }
    }

    private static void Scan(Assembly[] assemblies)
    {
        assemblyCount = assemblies.Length;
        byName = new Dictionary<string, List<Type>>();
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
            foreach (var t in types)
            {
                if (t.IsAbstract || !typeof(Component).IsAssignableFrom(t)) continue;
                Add(t.Name, t);
                if (t.FullName is { } full) Add(full, t);
            }
        }
    }

    private static void Add(string key, Type t)
    {
        if (!byName!.TryGetValue(key, out var list)) byName[key] = list = new List<Type>();
        if (!list.Contains(t)) list.Add(t);
    }
}
