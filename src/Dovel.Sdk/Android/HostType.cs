namespace Dovel.Sdk.Android;

/// <summary>
/// The implementation of one host class that <see cref="HostClass"/> reaches by name: its static fields and
/// methods. The host's engine player class and the maker's plugin are registered from the start.
/// </summary>
public abstract class HostType
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, HostType> Registered = new(StringComparer.Ordinal);

    static HostType() => Reset();

    /// <summary>The class's full name, as callers spell it.</summary>
    public abstract string ClassName { get; }

    /// <summary>Adds or replaces the class of that name.</summary>
    public static void Register(HostType type)
    {
        lock (Gate) Registered[type.ClassName] = type;
    }

    /// <summary>Leaves only fresh instances of the built-in classes registered, as at process start.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Registered.Clear();
            Register(new HostPlayer());
            Register(new CountryCodePlugin());
        }
    }

    /// <summary>The class registered under the name, or none.</summary>
    public static HostType? Find(string className)
    {
        lock (Gate) return Registered.GetValueOrDefault(className);
    }

    /// <summary>Runs a static method; throws <see cref="HostBridgeException"/> when there is none of that name and arguments.</summary>
    protected internal abstract object? CallStatic(string method, object?[] args);

    /// <summary>Reads a static field; the default class has none.</summary>
    protected internal virtual object? GetStatic(string field) =>
        throw new HostBridgeException($"{ClassName} has no static field '{field}'");

    /// <summary>The exception a call with an unknown method or unfit arguments raises.</summary>
    protected HostBridgeException NoSuchMethod(string method, object?[] args) =>
        new($"{ClassName} has no static method '{method}' taking ({string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"))})");

    /// <summary>Whether the arguments are exactly of these types, in this order.</summary>
    protected static bool Fits(object?[] args, params Type[] types) =>
        args.Length == types.Length && args.Zip(types).All(p => p.First is not null && p.Second.IsInstanceOfType(p.First));
}
