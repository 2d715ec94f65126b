namespace Dovel.Framework.Network;

/// <summary>The one HTTP client of the network helpers: standard certificate checks, no credentials, no cookies.</summary>
internal static class NetworkClient
{
    public static readonly HttpClient Shared = new(new SocketsHttpHandler { Credentials = null, UseCookies = false })
    {
        // Every helper arms its own time-out per request.
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
