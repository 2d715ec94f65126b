using System.Globalization;
using Dovel.Sdk;

namespace Dovel.Desktop;

/// <summary>Command-line switches of the game: the content folder, service stand-in outcomes, and smoke-run screenshots with a frame limit.</summary>
public sealed class LaunchOptions
{
    public string? ContentDir { get; private set; }

    /// <summary>Shows the drawing-layer check screen instead of the game (smoke runs).</summary>
    public bool CheckScreen { get; private set; }
    /// <summary>Screenshots to take, each at the frame of the --screenshot-frame beside it, before or after (default 60).</summary>
    public List<(int Frame, string Path)> Screenshots { get; } = new();
    public const int DefaultScreenshotFrame = 60;
    // A frame given before its screenshot, and a screenshot given before its frame.
    private int? frameAhead;
    private int screenshotAwaitingFrame = -1;

    /// <summary>True when the player asked for the list of switches.</summary>
    public bool Help { get; private set; }

    /// <summary>Every switch with what it does, as --help prints it.</summary>
    public const string Usage = """
        Usage: ./play.sh [switches]   (or: dotnet Dovel.Desktop.dll [switches])

          --data-dir DIR            keep settings, the save file, logs and services.json in DIR
                                    (also --data-dir=DIR or DOVEL_DATA_DIR; default $XDG_DATA_HOME/dovel)
          --content DIR             read the game's content from DIR (also DOVEL_CONTENT_DIR)
          --service SECTION.KEY=VALUE
                                    set one service stand-in outcome, over services.json
                                    (for example --service ads.outcome=no)
          --check-screen            show the drawing-layer check screen instead of the game
          --screenshot FILE         write a PNG screenshot of one frame to FILE
          --screenshot-frame N      the frame of the --screenshot next to it (before or after; default 60)
          --frames N                close the window after N frames
          --tap-title-frame N       tap the title screen after frame N, to reach the lobby
          --play-stage D14@N        smoke runs: after frame N enter stage 14 of the spot-the-difference (D) or
                                    hidden-picture (H) stages, as the ready popup would (one heart spent)
          --play-act STEP@N         smoke runs: after frame N play one step: find (a piece), miss, scratch
                                    (rub the cover over a piece), pause, timeout (the clock runs out),
                                    tap (a touch that closes the overlay on top), or open a play popup
                                    nothing else opens: itemskill (the item-and-skill start popup) or
                                    slate (the slate curtain, left shut)
          --story-demo talk|finish|album
                                    once the lobby shows, put the salon story at that point and open it
          --screenshot-key FILE     write the next screenshot to FILE when F12 is pressed (repeatable)
          --random-seed N           smoke runs: the same random draws (card draws, rewards) on every run
          --report-screens          print "screen: NAME" each time another screen is on top and takes touches
          --hold POPUP@SECONDS      once the popup POPUP has shown SECONDS of game time, stand game time still and
                                    print "held: POPUP" until the next F12 screenshot (runs clicked from outside)
          -h, --help                print this list and end

        The game speaks the system's language (LANG, LC_ALL): Korean, Japanese, otherwise English.
        """;
    public int MaxFrames { get; private set; }
    /// <summary>Frame after which the title's tap area is pressed, for smoke runs that reach the lobby; 0 for none.</summary>
    public int TapTitleFrame { get; private set; }
    /// <summary>A point of the salon story to open once the lobby shows (smoke runs); see <see cref="StoryDemo"/>.</summary>
    public string? StoryDemo { get; private set; }
    /// <summary>Screenshots taken one after another, each when F12 is pressed (smoke runs that click through the window).</summary>
    public List<string> KeyScreenshots { get; } = new();
    /// <summary>Prints each screen that comes on top and takes touches (runs clicked from outside); see <see cref="Desktop.ScreenReport"/>.</summary>
    public bool ReportScreens { get; private set; }
    /// <summary>A popup's moment held still for a screenshot (runs clicked from outside); see <see cref="Desktop.ShotHold"/>.</summary>
    public ShotHold? Hold { get; private set; }
    /// <summary>Service stand-in settings given as "--service section.key=value", in order.</summary>
    public List<string> ServiceSwitches { get; } = new();
    /// <summary>Smoke runs only: the seed of the game's random numbers, so a run draws the same every time.</summary>
    public int? RandomSeed { get; private set; }
    /// <summary>Smoke runs only: a stage entered through the ready popup's hand-off, and scripted play steps.</summary>
    public SmokePlay? Play { get; private set; }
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
                    if (Next() is { } file) o.AddScreenshot(file);
                    else o.Fail("--screenshot needs a file");
                    break;
                case "--screenshot-frame": o.AddScreenshotFrame(o.Int(Next(), "--screenshot-frame")); break;
                case "-h" or "--help": o.Help = true; break;
                case ServiceSettings.SwitchName:
                    if (Next() is { } setting && ServiceSettings.TryParseSwitch(setting, out _, out _)) o.ServiceSwitches.Add(setting);
                    else o.Fail("--service needs section.key=value");
                    break;
                case "--frames": o.MaxFrames = o.Int(Next(), "--frames"); break;
                case "--check-screen": o.CheckScreen = true; break;
                case "--report-screens": o.ReportScreens = true; break;
                case "--hold":
                    if (ShotHold.Parse(Next()) is { } hold) o.Hold = hold;
                    else o.Fail("--hold needs a popup and the seconds it has shown, such as PopupImageConvert@0.5");
                    break;
                case "--tap-title-frame": o.TapTitleFrame = o.Int(Next(), "--tap-title-frame"); break;
                case "--play-stage":
                    if (!(o.Play ??= new SmokePlay()).SetStage(Next())) o.Fail("--play-stage needs D or H, a stage index and a frame, such as D14@300");
                    break;
                case "--play-act":
                    if (!(o.Play ??= new SmokePlay()).AddStep(Next())) o.Fail($"--play-act needs a step ({SmokePlay.StepNames}) and a frame, such as find@400");
                    break;
                case "--story-demo":
                    if (Next() is { } demo && Desktop.StoryDemo.Names.Contains(demo)) o.StoryDemo = demo;
                    else o.Fail($"--story-demo needs one of {string.Join(", ", Desktop.StoryDemo.Names)}");
                    break;
                case "--screenshot-key":
                    if (Next() is { } shot) o.KeyScreenshots.Add(shot);
                    else o.Fail("--screenshot-key needs a file");
                    break;
                case "--random-seed": o.RandomSeed = o.Int(Next(), "--random-seed"); break;
                default: o.Fail($"Unknown option '{args[i]}'"); break;
            }
        }
        if (o.frameAhead is { } unused) o.Fail($"--screenshot-frame {unused} has no --screenshot beside it");
        return o;
    }

    private void AddScreenshot(string file)
    {
        if (frameAhead is { } frame)
        {
            Screenshots.Add((frame, file));
            frameAhead = null;
            return;
        }
        screenshotAwaitingFrame = Screenshots.Count;
        Screenshots.Add((DefaultScreenshotFrame, file));
    }

    private void AddScreenshotFrame(int frame)
    {
        if (screenshotAwaitingFrame >= 0)
        {
            Screenshots[screenshotAwaitingFrame] = (frame, Screenshots[screenshotAwaitingFrame].Path);
            screenshotAwaitingFrame = -1;
        }
        else if (frameAhead is { } earlier) Fail($"--screenshot-frame {earlier} has no --screenshot beside it");
        else frameAhead = frame;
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
