namespace Dovel.Sdk.Android;

/// <summary>A handle of an object that lives on the host side, such as the current activity.</summary>
public sealed class HostObject
{
    public HostObject(string className) => ClassName = className;

    /// <summary>The host class the object is an instance of.</summary>
    public string ClassName { get; }

    public override string ToString() => ClassName;
}
