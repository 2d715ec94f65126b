using System.Diagnostics;
using Dovel.App;
using Dovel.Engine.Hosting;
using Dovel.Engine.Raylib.Graphics;
using Dovel.Engine.Raylib.Hosting;
using Dovel.Engine.Timing;
using Dovel.Engine.UI;
using Dovel.Sdk;

// Runs the game in the real window from process start: how long the title takes to be ready to tap against the
// waits its start chain asks for (the logo, the title's opening, the prompt's and the tap's half seconds), then,
// past the tap and the title advert, the lobby's managed allocation per frame and its resident memory.
// Usage: xvfb-run -a dotnet run -c Release --project benchmarks/Dovel.Lobby.Benchmarks -- [lobby seconds]
var lobbySeconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 20;
var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
var data = Path.Combine(Path.GetTempPath(), "dovel-lobby-bench-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(data);
// A returning player's first start of the day: the first-day card and the day's bonus and missions are behind them.
var today = DateTime.Now.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture);
File.WriteAllText(Path.Combine(data, "settings.json"), $"{{\"int\":{{\"newTitle\":1,\"DailyBonus\":{today},\"DailyMission\":{today}}}}}");
var start = new GameStart
{
    ContentPath = Path.Combine(FindRepository(), "content"),
    DataPath = data,
    Services = ServiceSettings.FromValues(new Dictionary<string, string> { ["ads.seconds"] = "1" }),
    Language = SystemLanguage.English,
    DecodeAhead = RaylibRenderer.DecodeAhead,
};

double? readySeconds = null;
float openingSeconds = 0;
var tappedAt = -1;
var measureFrom = -1;
long allocatedFrom = 0;
long rssStart = 0, rssEnd = 0;
long managed = 0;
var lobbyFrames = (int)(lobbySeconds * 40);
// Made at its full size up front, so that its growth is not counted as the game's allocation.
var measured = new List<long>(lobbyFrames + 1);
// Seconds from process start: the end of the first frame, and the chain's steps as the gauge shows them.
double firstFrame = 0, chainStart = 0, configured = 0, resourceSide = 0, rootsIn = 0, gaugeFull = 0;
// Each frame's end.
var frameEnds = new List<double> { 0 };
var window = new WindowOptions
{
    AfterFrame = frame =>
    {
        var game = GlobalManager.Instance;
        var now = (DateTime.UtcNow - processStart).TotalSeconds;
        frameEnds.Add(now);
        if (frame == 1) firstFrame = now;
        if (chainStart == 0 && game.StartUpProgress >= 0.1f) chainStart = now;
        if (configured == 0 && game.StartUpProgress >= 0.4f) configured = now;
        if (resourceSide == 0 && game.StartUpProgress >= 0.5f) resourceSide = now;
        if (rootsIn == 0 && game.LobbyUI is not null && game.GameRoomUI is not null) rootsIn = now;
        if (gaugeFull == 0 && game.StartUpProgress >= 1f) gaugeFull = now;
        if (Environment.GetEnvironmentVariable("DOVEL_TRACE") is not null && (frame < 3 || frame % 10 == 0 || (game.StartUpProgress > 0 && !game.isLoadComplete)))
            Console.WriteLine($"frame {frame} at {(DateTime.UtcNow - processStart).TotalSeconds:F2} s, game {Time.UnscaledTime:F2} s, gauge {game.StartUpProgress:F1}");
        if (openingSeconds == 0 && game.PopupTitle is { ActiveSelf: true } && game.titleAni is { } title)
            openingSeconds = title.GetCurrentStateInfo(0).Length;
        if (readySeconds is null && game.isLoadComplete)
        {
            readySeconds = (DateTime.UtcNow - processStart).TotalSeconds;
            game.PopupTitle?.Find("background")?.GetComponent<Button>()?.Press();
            tappedAt = frame;
        }
        // Four seconds after the tap the advert is over and the lobby has settled.
        if (tappedAt > 0 && measureFrom < 0 && frame >= tappedAt + 160)
        {
            measureFrom = frame;
            rssStart = Rss();
            managed = GC.GetTotalMemory(forceFullCollection: true);
            allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
        }
        if (measureFrom > 0)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            measured.Add(allocated - allocatedFrom);
            allocatedFrom = allocated;
            if (frame >= measureFrom + lobbyFrames)
            {
                // Read in the lobby's last frame: once the window has closed its textures are gone too.
                rssEnd = Rss();
                Application.Quit();
            }
        }
        // A title that never becomes ready ends the run after a minute; a long lobby run is not cut short.
        if (measureFrom < 0 && frame > 40 * 60) Application.Quit();
    },
};
var trace = Environment.GetEnvironmentVariable("DOVEL_TRACE") is not null;
if (trace) Console.WriteLine($"window opening at {(DateTime.UtcNow - processStart).TotalSeconds:F2} s");
start.Prepare();
WindowHost.Run(window, () =>
{
    if (trace) Console.WriteLine($"scene opening at {(DateTime.UtcNow - processStart).TotalSeconds:F2} s");
    start.Open();
    if (trace) Console.WriteLine($"scene open at {(DateTime.UtcNow - processStart).TotalSeconds:F2} s");
});
var cpu = Process.GetCurrentProcess().TotalProcessorTime;
try { Directory.Delete(data, recursive: true); }
catch (IOException) { }

if (readySeconds is null)
{
    Console.WriteLine("The title never became ready to tap.");
    return 1;
}
// The waits the start chain asks for: the logo, a frame after it and one after the title shows, the title's
// opening, and the half seconds of the prompt and the tap. Inside the chain every step waits for a frame or a fixed
// step: the main-thread queue's 0.2 s fixed steps (once after the configuration, twice for the sound catalogue) and
// the asset store's pacing (a frame per dependency and per local read, 0.1 s polls). So each frame of the chain is a
// wait of one frame at the game's 40 a second; what a frame takes beyond that is the chain's own cost.
const double frameSeconds = 1.0 / 40;
var queueWaits = Paced(configured, resourceSide) + Paced(rootsIn, gaugeFull);
var chainPaced = Paced(chainStart, gaugeFull);
var storeWaits = chainPaced - queueWaits;
var waits = GlobalManager.CI_SECONDS + 2 * frameSeconds + openingSeconds + chainPaced + 0.5 + 0.5;
Console.WriteLine($"start-up  : {readySeconds:F2} s from process start to the title ready to tap");
Console.WriteLine($"waits     : {waits:F2} s specified: logo {GlobalManager.CI_SECONDS:F2} + two frames {2 * frameSeconds:F2} + title opening {openingSeconds:F2}"
    + $" + the chain's queue steps {queueWaits:F2} + the store's frames and polls {storeWaits:F2} + prompt 0.50 + tap delay 0.50");
Console.WriteLine($"beyond    : {readySeconds - waits:F2} s");
Console.WriteLine($"  of it   : {firstFrame:F2} s to the end of the first frame; the chain (gauge 0.1 to 1.0) {gaugeFull - chainStart:F2} s, "
    + $"{gaugeFull - chainStart - chainPaced:F2} s of it frames longer than 1/40 s");
var steady = measured.Skip(1).ToList();
Console.WriteLine($"lobby     : {steady.Average():F0} bytes allocated per frame (managed, main thread; median {steady.Order().ElementAt(steady.Count / 2)}, max {steady.Max()}) over {steady.Count} frames");
Console.WriteLine($"resident  : {rssStart / 1048576.0:F0} MB in the lobby ({managed / 1048576.0:F0} MB of it the managed heap), {rssEnd / 1048576.0:F0} MB {lobbySeconds:F0} s later");
Console.WriteLine($"processor : {cpu.TotalSeconds:F1} s of CPU in {(DateTime.UtcNow - processStart).TotalSeconds:F1} s of run");
return 0;

// The frames that ended after the first moment and up to the second (seconds from process start), each counted
// at most one frame period at 40 a second.
double Paced(double from, double to)
{
    var paced = 0.0;
    for (var f = 1; f < frameEnds.Count; f++)
        if (frameEnds[f] > from && frameEnds[f] <= to) paced += Math.Min(frameEnds[f] - frameEnds[f - 1], frameSeconds);
    return paced;
}

static long Rss()
{
    using var self = Process.GetCurrentProcess();
    return self.WorkingSet64;
}

static string FindRepository()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Dovel.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
