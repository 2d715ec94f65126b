using System.Globalization;
using Dovel.Data;
using Dovel.Engine.Assets;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Foundation;
using Dovel.Framework.Content;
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

    /// <summary>The window's picture decoder, which may run on a worker: the scene's pictures are decoded with it
    /// while the window opens, and a stage's pictures while it is set up. None: each picture is decoded at its first
    /// draw.</summary>
    public Action<Engine.Graphics.Texture>? DecodeAhead { get; init; }

    /// <summary>Shows the drawing-layer check screen instead of the game.</summary>
    public bool CheckScreen { get; init; }

    private Task<GameScene.Contents>? reading;

    /// <summary>
    /// Sets up the process and starts reading the scene and warming the data tables' reader on workers, so that a
    /// host can open its window meanwhile. <see cref="Open"/> does this itself when it was not called.
    /// </summary>
    public void Prepare()
    {
        if (reading is not null) return;
        Dovel.Engine.Hosting.NativeHeap.LimitRetention();
        // Numbers and dates are formatted the same way on every machine; the language is read first.
        Application.SystemLanguage = Language ?? Application.SystemLanguageOf(CultureInfo.CurrentUICulture);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Application.ContentPath = ContentPath;
        Application.PersistentDataPath = DataPath;
        ServiceSettings.Current = Services ?? ServiceSettings.Load(DataPath, []);
        if (CheckScreen)
        {
            reading = Task.FromResult<GameScene.Contents>(null!);
            return;
        }
        var folder = AssetBundleUtility.BUNDLE_RESOURCE_REAL_PATH;
        var decodeAhead = DecodeAhead;
        Engine.Graphics.PictureDecoding.Ahead = decodeAhead;
        reading = Task.Run(() => GameScene.Read(folder, decodeAhead));
        WarmUpTables(AssetBundleUtility.BUNDLE_JSON_DATA_REAL_PATH);
        WarmUpNetworkCheck();
    }

    /// <summary>Sets up the process (unless <see cref="Prepare"/> did) and opens the scene.</summary>
    /// <exception cref="BrokenInstallException">The content or the fonts are missing or damaged.</exception>
    public SceneObject? Open()
    {
        Prepare();
        // The queue is a scene object: make it here, on the main thread, before any worker posts to it.
        _ = MainThreadQueue.Instance;
        if (CheckScreen) return TestScreen.Build();
        GameScene.Contents contents;
        try { contents = reading!.GetAwaiter().GetResult(); }
        finally { reading = null; }
        return GameScene.Open(contents);
    }

    private static int tablesWarmed, networkWarmed;

    // The advert stand-in asks whether the device has a network as the chain starts; the first answer loads the
    // system's network library (about 10 to 20 ms), which is done on a worker while the logo shows.
    private static void WarmUpNetworkCheck()
    {
        if (Interlocked.Exchange(ref networkWarmed, 1) == 1) return;
        Task.Run(System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable);
    }

    // Once a process: the reader's contracts outlive any one game.
    private static void WarmUpTables(string folder)
    {
        if (Interlocked.Exchange(ref tablesWarmed, 1) == 1) return;
        Task.Run(() =>
        {
            try
            {
                using var data = ArchiveShelf.OpenFolder(folder);
                QVDataManager.WarmUpReader(name => data.Resolve(typeof(string), name) as string);
            }
            // The start-up chain reads the same archives and reports what is wrong with them.
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArchiveException) { }
        });
    }
}
