using System.Globalization;
using Dovel.Sdk;

namespace Dovel.Desktop;

/// <summary>Command-line switches of the game: the content folder, service stand-in outcomes, and smoke-run screenshots with a frame limit.</summary>
public sealed class LaunchOptions
{
    public string? ContentDir { get; private set; }

    /// <summary>Shows the drawing-layer check screen instead of the game (smoke runs).</summary>
    public bool CheckScreen { get; private set; }
    /// <summary>Screenshots to take, each at the frame given by the --screenshot-frame before it (default 60).</summary>
    public List<(int Frame, string Path)> Screenshots { get; } = new();
    private int screenshotFrame = 60;
    public int MaxFrames { get; private set; }
    /// <summary>Frame after which the title's tap area is pressed, for smoke runs that reach the lobby; 0 for none.</summary>
    public int TapTitleFrame { get; private set; }
    /// <summary>Service stand-in settings given as "--service section.key=value", in order.</summary>
    public List<string> ServiceSwitches { get; } = new();
    public string? Error { get; private set; }

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                // The data folder is read by the engine's data-folder lookup, in either form.
                case "--data-dir": Next(); break;
                case var a when a.StartsWith("--data-dir=", StringComparison.Ordinal): break;
                case "--content": o.ContentDir = Next() ?? o.Fail("--content needs a folder"); break;
                case "--screenshot":
                    if (Next() is { } file) o.Screenshots.Add((o.screenshotFrame, file));
                    else o.Fail("--screenshot needs a file");
                    break;
                case "--screenshot-frame": o.screenshotFrame = o.Int(Next(), "--screenshot-frame"); break;
                case ServiceSettings.SwitchName:
                    if (Next() is { } setting && ServiceSettings.TryParseSwitch(setting, out _, out _)) o.ServiceSwitches.Add(setting);
                    else o.Fail("--service needs section.key=value");
                    break;
                case "--frames": o.MaxFrames = o.Int(Next(), "--frames"); break;
                case "--check-screen": o.CheckScreen = true; break;
                case "--tap-title-frame": o.TapTitleFrame = o.Int(Next(), "--tap-title-frame"); break;
                default: o.Fail($"Unknown option '{args[i]}'"); break;
            }
        }
        return o;
    }

    private string? Fail(string message)
    {
        Error ??= message;
        return null;
    }

    private int Int(string? text, string option)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0) return v;
        Fail($"{option} needs a whole number");
        return 0;
    }
}
