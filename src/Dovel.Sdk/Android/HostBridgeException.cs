namespace Dovel.Sdk.Android;

/// <summary>A host class, field or method that does not exist, or a call whose arguments do not fit it.</summary>
public sealed class HostBridgeException : Exception
{
    public HostBridgeException(string message) : base(message) { }
}
