namespace Dovel.Sdk.Cloud;

/// <summary>A remote configuration request that failed; the fetch's task carries it.</summary>
public sealed class RemoteConfigException : Exception
{
    public RemoteConfigException(string message) : base(message) { }

    public RemoteConfigException(string message, Exception inner) : base(message, inner) { }
}
