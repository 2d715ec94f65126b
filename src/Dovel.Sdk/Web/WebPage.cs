using Dovel.Engine.Diagnostics;

namespace Dovel.Sdk.Web;

/// <summary>
/// Opens a web page outside the game. The desktop build has no store app or in-app browser, so the address is shown
/// in the log for the player to open; the last one is kept for tests.
/// </summary>
public static class WebPage
{
    /// <summary>The last address asked for, or null.</summary>
    public static string? LastOpened { get; private set; }

    /// <summary>Asks for the page at <paramref name="url"/>; an empty address is logged and ignored.</summary>
    public static void Open(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Error("A web page was asked for without an address.");
            return;
        }
        LastOpened = url;
        Log.Info($"Web page: {url}");
    }
}
