using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Sdk.Android;

namespace Dovel.Sdk.Web;

/// <summary>
/// Opens a web page (or a mail address) outside the game: the desktop's standard opener gets the address as its one
/// argument; where there is none, the address is copied to the clipboard and a toast says so. Only web and mail
/// addresses are handed on. The headless host never starts a program unless a test gives it an opener.
/// </summary>
public static class WebPage
{
    private static readonly string[] Schemes = [Uri.UriSchemeHttps, Uri.UriSchemeHttp, Uri.UriSchemeMailto];

    /// <summary>The last address asked for, or null.</summary>
    public static string? LastOpened { get; private set; }

    /// <summary>The opener used instead of the desktop's own; null finds the desktop's (none on the headless host).</summary>
    public static ILinkOpener? Opener { get; set; }

    /// <summary>
    /// Asks for the page at <paramref name="url"/>. When no opener takes it, the address goes to the clipboard and
    /// <paramref name="copiedNotice"/> shows as a toast. An empty address, or one that is not a web or mail address,
    /// is logged and ignored. True when the address was opened or copied.
    /// </summary>
    public static bool Open(string? url, string copiedNotice)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Error("A web page was asked for without an address.");
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !Schemes.Contains(address.Scheme))
        {
            Log.Error($"'{url}' is not a web or mail address; it is not opened.");
            return false;
        }
        LastOpened = url;
        var opener = Opener ?? (Application.IsHeadless ? null : DesktopOpener.Find());
        if (opener is not null && opener.Open(url))
        {
            Log.Info($"Web page: {url}");
            return true;
        }
        Clipboard.SetText(url);
        ToastView.Show(copiedNotice);
        Log.Info($"Web page (copied to the clipboard, no opener took it): {url}");
        return true;
    }
}
