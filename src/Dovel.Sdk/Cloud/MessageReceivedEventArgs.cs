/*
 * Hands one push message to listeners; Messaging.Dispatch builds a single instance per delivery,
 * shared by its handlers.
 */
namespace Dovel.Sdk.Cloud;

/// <summary>The arguments of <see cref="Messaging.MessageReceived"/>.</summary>
public sealed class MessageReceivedEventArgs : EventArgs
{
    public MessageReceivedEventArgs(RemoteMessage message) => Message = message;

    public RemoteMessage Message { get; }
}
