namespace Dovel.Sdk.Cloud;

/// <summary>A data message from the push service: its key-value pairs, in the order they were sent.</summary>
public sealed class RemoteMessage
{
    public RemoteMessage(IReadOnlyList<KeyValuePair<string, string>> data) => Data = data;

    /// <summary>The message's pairs; empty for a message without data.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Data { get; }
}
