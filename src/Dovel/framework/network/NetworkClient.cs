namespace Dovel.Framework.Network;

/// <summary>The one HTTP client of the network helpers: standard certificate checks, no credentials, no cookies.</summary>
internal static class NetworkClient
{
    /// <summary>The largest answer a request reads whole (the JSON helpers); a larger one fails the request.</summary>
    public const int MaxAnswerBytes = 4 * 1024 * 1024;

    /// <summary>The largest file or picture a download takes; a larger one fails the download.</summary>
    public const long MaxDownloadBytes = 32 * 1024 * 1024;

    public static readonly HttpClient Shared = new(new SocketsHttpHandler { Credentials = null, UseCookies = false })
    {
        // Every helper arms its own time-out per request.
        Timeout = Timeout.InfiniteTimeSpan,
        // Streamed downloads are not buffered and keep their own limit.
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };
}
