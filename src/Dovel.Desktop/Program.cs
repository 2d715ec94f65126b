using Dovel.App;
using Dovel.Engine.Raylib.Hosting;
using Dovel.Engine.Storage;
using Dovel.Sdk;

namespace Dovel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        if (options.Error is { } error)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        string data;
        try { data = DataFolder.Resolve(args); }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var start = new GameStart
        {
            ContentPath = ContentFolder.Locate(options.ContentDir),
            DataPath = data,
            Services = ServiceSettings.Load(data, options.ServiceSwitches),
            CheckScreen = options.CheckScreen,
        };
        var window = new WindowOptions
        {
            MaxFrames = options.MaxFrames,
            AfterFrame = frame =>
            {
                if (frame == options.TapTitleFrame) GlobalManager.Instance.PopupTitle?.Find("background")?.GetComponent<Engine.UI.Button>()?.Press();
            },
        };
        window.Screenshots.AddRange(options.Screenshots);
        WindowHost.Run(window, () => start.Open());
        return 0;
    }
}
