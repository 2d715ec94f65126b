using System.Globalization;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Sdk;

namespace Dovel.App;

/// <summary>
/// The game's one start-up, the same in every host (the window, the headless host of the tests and benchmarks):
/// the process settings (formatting, language, folders, the service stand-ins' outcomes), the main-thread queue,
/// then the scene. A host makes its engine run first and calls <see cref="Open"/> once.
/// </summary>
public sealed class GameStart
{
    /// <summary>The content folder the archives are read from.</summary>
    public required string ContentPath { get; init; }

    /// <summary>The writable data folder (settings, the save file, logs, services.json).</summary>
    public required string DataPath { get; init; }

    /// <summary>The service stand-ins' outcomes; by default those of services.json in the data folder.</summary>
    public ServiceSettings? Services { get; init; }

    /// <summary>The language the game takes for the system's; by default the one of the user's culture.</summary>
    public SystemLanguage? Language { get; init; }

    /// <summary>Shows the drawing-layer check screen instead of the game.</summary>
    public bool CheckScreen { get; init; }

    /// <summary>Sets up the process and opens the scene.</summary>
    /// <exception cref="BrokenInstallException">The content or the fonts are missing or damaged.</exception>
    public SceneObject? Open()
    {
        // Numbers and dates are formatted the same way on every machine; the language is read first.
        Application.SystemLanguage = Language ?? Application.SystemLanguageOf(CultureInfo.CurrentUICulture);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Application.ContentPath = ContentPath;
        Application.PersistentDataPath = DataPath;
        ServiceSettings.Current = Services ?? ServiceSettings.Load(DataPath, []);
        // The queue is a scene object: make it here, on the main thread, before any worker posts to it.
        _ = MainThreadQueue.Instance;
        return CheckScreen ? TestScreen.Build() : GameScene.Open();
    }
}
