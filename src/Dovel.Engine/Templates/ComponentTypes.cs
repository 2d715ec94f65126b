using System.Reflection;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Templates;

/// <summary>
/// Finds component classes by class name (or full name when two share a name) across the loaded assemblies. Each
/// assembly is indexed once, when it is first seen, and only one that builds on the engine can hold components.
/// </summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, List<Type>> byName = new();
    private static readonly HashSet<Assembly> indexed = new();
    private static readonly string EngineName = typeof(Component).Assembly.GetName().Name!;
    private static int assemblyCount;

    /// <summary>The component type of that name; throws when it is unknown or ambiguous.</summary>
    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        lock (Gate)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (assemblies.Length != assemblyCount) Index(assemblies);
            if (byName.TryGetValue(name, out var types))
            {
                if (types.Count == 1) return types[0];
                problem = $"component type '{name}' is ambiguous ({string.Join(", ", types.Select(t => t.FullName))}); use the full name";
                return null;
            }
            problem = $"unknown component type '{name}'";
            return null;
        }
    }

    private static void Index(Assembly[] assemblies)
    {
        assemblyCount = assemblies.Length;
        foreach (var assembly in assemblies)
        {
            if (!indexed.Add(assembly) || !BuildsOnEngine(assembly)) continue;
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

    private static bool BuildsOnEngine(Assembly assembly) =>
        assembly == typeof(Component).Assembly || assembly.GetReferencedAssemblies().Any(r => r.Name == EngineName);

    private static void Add(string key, Type t)
    {
        if (!byName.TryGetValue(key, out var list)) byName[key] = list = new List<Type>();
        if (!list.Contains(t)) list.Add(t);
    }
}
