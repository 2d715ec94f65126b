using Dovel.Engine.Diagnostics;
using Dovel.Engine.Scene;

namespace Dovel.Sdk.Web;

/// <summary>
/// The in-app web view. The desktop has no browser engine to embed: the view keeps the address it was asked to load
/// and its margins, and the screen that owns it draws the page's local copy inside its frame. As on a device, once a
/// page has loaded, going to the background or coming back runs the leave action.
/// </summary>
public sealed class WebViewObject : Component
{
    private Action<string>? messageCallback;

    /// <summary>Runs when the application is paused or resumed after a page has loaded.</summary>
    public Action? OnLeave { get; set; }

    /// <summary>The address last loaded, or null.</summary>
    public string? Url { get; private set; }

    /// <summary>Whether a page has finished loading.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Whether the view is shown.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Whether zooming was allowed and the view is see-through, as set at initialisation.</summary>
    public bool Zoom { get; private set; }

    public bool Transparent { get; private set; }

    /// <summary>The margins in screen pixels (left, top, right, bottom) and whether they are relative.</summary>
    public (int Left, int Top, int Right, int Bottom) Margins { get; private set; }

    public bool RelativeMargins { get; private set; }

    /// <summary>Prepares the view: page messages go to <paramref name="callback"/>.</summary>
    public void Init(Action<string>? callback, bool transparent, bool zoom, string userAgent)
    {
        messageCallback = callback;
        Transparent = transparent;
        Zoom = zoom;
        Log.Info($"Web view ready (user agent: {(string.IsNullOrEmpty(userAgent) ? "default" : userAgent)})");
    }

    /// <summary>Loads the address; the local copy of the page is ready at once.</summary>
    public void LoadURL(string url)
    {
        Url = url;
        IsLoaded = true;
        messageCallback?.Invoke("loaded");
    }

    public void SetVisibility(bool visible) => IsVisible = visible;

    public void SetMargins(int left, int top, int right, int bottom, bool relative = false)
    {
        Margins = (left, top, right, bottom);
        RelativeMargins = relative;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (IsLoaded) OnLeave?.Invoke();
    }
}
