namespace Dovel.Engine.Hosting;

/// <summary>
/// The desktop's clipboard as the game sees it. The window host hands over the text to the system; the headless host
/// only keeps it, so a test can read what was copied.
/// </summary>
public static class Clipboard
{
    /// <summary>The text last copied in this run, or null.</summary>
    public static string? Text { get; private set; }

    /// <summary>How the host puts a text on the system's clipboard; set by a host with a window.</summary>
    public static Action<string>? Handler { get; set; }

    /// <summary>Copies <paramref name="text"/> to the clipboard.</summary>
    public static void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Text = text;
        try { Handler?.Invoke(text); }
        catch (Exception e) { Diagnostics.Log.Exception("The text could not be put on the clipboard", e); }
    }

    internal static void Reset()
    {
        Text = null;
        Handler = null;
    }
}
