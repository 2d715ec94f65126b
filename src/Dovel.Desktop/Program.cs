/*
 * Starts the desktop game and turns the way a run ends into an exit code. Switches, data folder
 * and display are checked in that order before the game is set up, and each failure prints to
 * standard error and returns its own code. The window then runs the game and calls one per-frame
 * callback, which drives the scripted taps, play steps, reports and screenshots from state
 * captured in this method.
 */
using Dovel.App;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Foundation;
using Dovel.Framework.Popup;
using Dovel.Engine.Raylib.Graphics;
using Dovel.Engine.Raylib.Hosting;
using Dovel.Engine.Storage;
using Dovel.Sdk;

namespace Dovel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        // Help is tested before the parse error, so "--help --bogus" prints the list and returns
        // 0, not 2.
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.Error is { } error)
        {
            Console.Error.WriteLine(error + " (--help lists the switches)");
            return 2;
        }
        string data;
        // Takes the raw arguments because LaunchOptions only skips over --data-dir without keeping
        // its value.
        try { data = DataFolder.Resolve(args); }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (NoWindowException.BeforeOpening() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay.Message);
            return 3;
        }
        Application.PersistentDataPath = data;
        if (QVDebug.OpenRunLog() is { } log)
        {
            Log.ConsoleLevel = LogLevel.Warning;
            Console.WriteLine($"Dovel: settings and saves in {data}; this run's log is {log}");
        }
        // A seed of 0 counts, since only null means that none was given.
        if (options.RandomSeed is { } seed) Engine.Timing.RandomSource.Generator = new Random(seed);
        var start = new GameStart
        {
            ContentPath = ContentFolder.Locate(options.ContentDir),
            DataPath = data,
            Services = ServiceSettings.Load(data, options.ServiceSwitches),
            CheckScreen = options.CheckScreen,
            DecodeAhead = RaylibRenderer.DecodeAhead,
        };
        // With a.png then b.png given, the first F12 writes a.png and the second b.png; a third
        // does nothing, not even release a hold.
        var keyShots = new Queue<string>(options.KeyScreenshots);
        var demoOpened = false;
        var screens = options.ReportScreens ? new ScreenReport() : null;
        var window = new WindowOptions
        {
            MaxFrames = options.MaxFrames,
            AfterFrame = frame =>
            {
                // Tried on this one frame only: if the title or its button is missing then, the
                // tap is lost.
                if (frame == options.TapTitleFrame) GlobalManager.Instance.PopupTitle?.Find("background")?.GetComponent<Engine.UI.Button>()?.Press();
                options.Play?.AfterFrame(frame);
                if (options.StoryDemo is { } demo && !demoOpened && GlobalManager.Instance.LobbyUI is { ActiveInHierarchy: true }
                    && !Framework.Loading.Loading.isBlock && PopupSingleton.Instance.currentPopup is null)
                {
                    // Set before opening, so the demo opens once even after its popup closes and
                    // the lobby is clear again.
                    demoOpened = true;
                    StoryDemo.Open(demo);
                }
                screens?.AfterFrame();
                options.Hold?.AfterFrame();
                if (keyShots.Count > 0 && Engine.Input.GameInput.GetKeyDown(Engine.Input.Key.F12))
                {
                    WindowHost.Screenshot(keyShots.Dequeue());
                    options.Hold?.Release();
                }
            },
        };
        window.Screenshots.AddRange(options.Screenshots);
        // The scene is read while the window opens.
        start.Prepare();
        try
        {
            WindowHost.Run(window, () =>
            {
                // A broken install is told in the window, which the player sees, as well as in the log.
                try { start.Open(); }
                catch (BrokenInstallException e)
                {
                    Log.Error(e.Message);
                    // Caught inside the callback so the window can stay up with the message; the
                    // recorded failure later makes the exit code 4.
                    window.Failure = e.Message;
                }
            });
        }
        catch (NoWindowException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }
        return window.Failure is null ? 0 : 4;
    }
}
