namespace Dovel.Sdk.Android;

/// <summary>A host class reached by its full name: static fields are read and static methods called by name.</summary>
public sealed class HostClass
{
    private readonly HostType type;

    /// <exception cref="HostBridgeException">No class of that name exists on the host.</exception>
    public HostClass(string className) =>
        type = HostType.Find(className) ?? throw new HostBridgeException($"The host has no class '{className}'");

    /// <summary>The class's full name.</summary>
    public string ClassName => type.ClassName;

    /// <summary>Reads a static field of type <typeparamref name="T"/>.</summary>
    /// <exception cref="HostBridgeException">There is no such field or it holds another type.</exception>
    public T GetStatic<T>(string field) =>
        type.GetStatic(field) is T value ? value : throw new HostBridgeException($"{ClassName}.{field} is not a {typeof(T).Name}");

    /// <summary>Calls a static method that returns nothing.</summary>
    /// <exception cref="HostBridgeException">There is no such method for these arguments.</exception>
    public void CallStatic(string method, params object?[] args) => type.CallStatic(method, args);

    /// <summary>Calls a static method that returns a <typeparamref name="T"/>.</summary>
    /// <exception cref="HostBridgeException">There is no such method for these arguments, or it returns another type.</exception>
    public T CallStatic<T>(string method, params object?[] args) =>
        type.CallStatic(method, args) is T value ? value : throw new HostBridgeException($"{ClassName}.{method} does not return a {typeof(T).Name}");
}
