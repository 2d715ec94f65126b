using System.Globalization;
using Dovel.Engine.Hosting;
using Dovel.Engine.Storage;
using Dovel.Engine.Raylib.Hosting;
using Dovel.Sdk;

namespace Dovel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Numbers and dates are formatted the same way on every machine; the language is read first.
        Application.SystemLanguage = Application.SystemLanguageOf(CultureInfo.CurrentUICulture);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var options = LaunchOptions.Parse(args);
        if (options.Error is { } error)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        try { Application.PersistentDataPath = DataFolder.Resolve(args); }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        Application.ContentPath = ContentFolder.Locate(options.ContentDir);
        ServiceSettings.Current = ServiceSettings.Load(Application.PersistentDataPath, options.ServiceSwitches);
        var window = new WindowOptions
        {
            MaxFrames = options.MaxFrames,
            AfterFrame = frame =>
            {
                if (frame == options.TapTitleFrame) App.GlobalManager.Instance.PopupTitle?.Find("background")?.GetComponent<Engine.UI.Button>()?.Press();
            },
        };
        window.Screenshots.AddRange(options.Screenshots);
        WindowHost.Run(window, () =>
        {
            // The queue is a scene object: make it here, on the main thread, before any worker posts to it.
            _ = Foundation.MainThreadQueue.Instance;
            if (options.CheckScreen) TestScreen.Build();
            else App.GameScene.Open();
        });
        return 0;
    }
}
