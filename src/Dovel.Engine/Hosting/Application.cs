namespace Dovel.Engine.Hosting;

/// <summary>Process-level settings and requests the game makes of its host.</summary>
public static class Application
{
    /// <summary>Frames per second the window host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 40;

    /// <summary>Set when the game asked to quit; the host closes after the frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game at the end of the frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Keeps the screen from dimming while playing (a request the desktop host may ignore).</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>
    /// Whether the device has any network (carrier data or a local network), as the operating system
    /// reports it; a test sets <see cref="NetworkReachableOverride"/> to decide the answer itself.
    /// </summary>
    public static bool IsNetworkReachable => NetworkReachableOverride ?? System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();

    /// <summary>The answer <see cref="IsNetworkReachable"/> gives instead of the system's; null asks the system.</summary>
    public static bool? NetworkReachableOverride { get; set; }

    /// <summary>True on the headless host used by tests.</summary>
    public static bool IsHeadless { get; internal set; }

    /// <summary>The writable data folder (settings, saves, logs).</summary>
    public static string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "dovel");

    /// <summary>The read-only content folder shipped beside the program.</summary>
    public static string ContentPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The system's language as the game distinguishes it; set by the host, overridable for tests.</summary>
    public static SystemLanguage SystemLanguage { get; set; } = SystemLanguageOf(System.Globalization.CultureInfo.CurrentUICulture);

    /// <summary>The device's own language and region, for questions beyond the languages the game tells apart.</summary>
    public static System.Globalization.CultureInfo SystemCulture { get; set; } = System.Globalization.CultureInfo.CurrentUICulture;

    /// <summary>Maps a culture to the languages the game tells apart.</summary>
    public static SystemLanguage SystemLanguageOf(System.Globalization.CultureInfo culture) =>
        culture.TwoLetterISOLanguageName switch { "ko" => SystemLanguage.Korean, "ja" => SystemLanguage.Japanese, "en" => SystemLanguage.English, _ => SystemLanguage.Other };

    /// <summary>Raised once when the application is about to close (quit request or window close).</summary>
    public static event Action? Quitting;

    internal static void RaiseQuitting() => Quitting?.Invoke();

    internal static void ResetRequests()
    {
        QuitRequested = false;
        NetworkReachableOverride = null;
    }
}
