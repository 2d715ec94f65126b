using System.Diagnostics;
using Dovel.App;
using Dovel.Engine.Hosting;
using Dovel.Engine.Raylib.Graphics;
using Dovel.Engine.Raylib.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Engine.World;
using Dovel.Framework.Popup;
using Dovel.Ingame;
using Dovel.Sdk;
using Dovel.State;

// Plays a stage in the real window: from the lobby, the ready popup's hand-off to the first stage of a form, then,
// while the countdown runs with both pictures and every widget live, the main thread's CPU time per frame (update
// and draw, without the frame limiter's sleep) and its managed allocation per frame. Also the time from the
// hand-off to the countdown's start beside the waits on the way: the fixed lengths of the animations, and the frames
// and polls the set-up, the loading popup and the banner step by (what those frames take beyond a frame's length is
// what the set-up costs).
// Usage: xvfb-run -a dotnet run -c Release --project benchmarks/Dovel.Play.Benchmarks -- [D|H stage] [seconds]
var stageArg = args.Length > 0 ? args[0] : "D1";
var seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 15;
var hide = stageArg[0] is 'H' or 'h';
var stage = int.Parse(stageArg[1..], System.Globalization.CultureInfo.InvariantCulture);
var data = Path.Combine(Path.GetTempPath(), "dovel-play-bench-" + Guid.NewGuid().ToString("N"));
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

var handOffFrame = -1;
var handOff = Stopwatch.StartNew();
double setUpMs = -1, toCountdownMs = -1;
// Milliseconds from the hand-off: each frame's end, the banner's first and last frame, the start popup's first.
var frameEnds = new List<double> { 0 };
double bannerShownMs = -1, bannerGoneMs = -1, readyShownMs = -1;
var measureFrom = -1;
var frames = (int)(seconds * 40);
long cpuFrom = 0, cpuTo = 0, allocatedFrom = 0;
// Made at its full size up front, so that its growth is not counted as the game's allocation.
var allocations = new List<long>(frames + 1);
var graphics = 0;
var window = new WindowOptions
{
    AfterFrame = frame =>
    {
        var game = GlobalManager.Instance;
        if (handOffFrame < 0 && game.isLoadComplete && game.LobbyUI is { ActiveSelf: false } && game.PopupTitle is { ActiveSelf: true })
            game.PopupTitle.Find("background")?.GetComponent<Button>()?.Press();
        if (handOffFrame < 0 && game.LobbyUI is { ActiveSelf: true } && frame > 300)
        {
            foreach (var key in new[] { IngameManager.TutorialNormalKey, IngameManager.TutorialScratchKey, IngameManager.TutorialSpeedKey }) PrefStore.SetInt(key, 1);
            game.isHideMode = hide;
            MyInfo.Instance.stage.selectStageIndex = stage;
            MyInfo.Instance.account.AddHeartAndCheckMax = -1;
            PopupSingleton.Instance.Show<PopupLoading>("", popup => ((PopupLoading)popup).LoadScene(E_Scene.InGame), false);
            handOffFrame = frame;
            handOff.Restart();
        }
        if (handOffFrame > 0 && toCountdownMs < 0)
        {
            var now = handOff.Elapsed.TotalMilliseconds;
            frameEnds.Add(now);
            var popup = PopupSingleton.Instance.currentPopup;
            if (bannerShownMs < 0 && popup is PopupGameMission) bannerShownMs = now;
            if (bannerShownMs >= 0 && bannerGoneMs < 0 && popup is not PopupGameMission) bannerGoneMs = frameEnds[^2];
            if (readyShownMs < 0 && popup is PopupReadyGo) readyShownMs = now;
        }
        if (handOffFrame < 0 || game.GameRoomUI?.GetComponent<IngameManager>() is not { } play) return;
        if (setUpMs < 0 && game.GameRoomUI.ActiveSelf && !game.isChangeScene && play.SelectStageData is not null) setUpMs = handOff.Elapsed.TotalMilliseconds;
        if (toCountdownMs < 0 && play.isTimerOn)
        {
            toCountdownMs = handOff.Elapsed.TotalMilliseconds;
            measureFrom = frame + 40;
        }
        if (frame == measureFrom)
        {
            // A long stage clock, so the play runs the whole measurement.
            play.RemainTimeValue = 1000;
            play.maxTimeValue = 1000;
            graphics = game.GameRoomUI.GetComponentsInChildren<Graphic>().Count(g => g.Enabled) + game.GameRoomUI.GetComponentsInChildren<Renderer>().Count(r => r.Enabled);
            cpuFrom = ThreadCpuTicks();
            allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
        }
        if (measureFrom > 0 && frame > measureFrom)
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            allocations.Add(now - allocatedFrom);
            allocatedFrom = now;
            if (frame >= measureFrom + frames)
            {
                cpuTo = ThreadCpuTicks();
                Application.Quit();
            }
        }
        if (frame > 40 * 120) Application.Quit();
    },
};
start.Prepare();
WindowHost.Run(window, () => start.Open());
var cpuTicks = cpuTo;
try { Directory.Delete(data, recursive: true); }
catch (IOException) { }
if (allocations.Count == 0)
{
    Console.WriteLine("The stage never started its countdown.");
    return 1;
}
// Linux counts thread time in hundredths of a second.
const double ClockTicksPerSecond = 100;
var perFrame = (cpuTicks - cpuFrom) * 1000.0 / ClockTicksPerSecond / allocations.Count;
// The banner's show, hold and hide, and the start popup's hide event: the lengths of the content's animations.
const double fixedMs = (0.35 + 1.6 + 0.3 + 1.55) * 1000;
Console.WriteLine($"stage     : {(hide ? "hidden picture" : "spot the difference")} {stage}, {graphics} graphics and sprites live on the play screen");
Console.WriteLine($"set-up    : {setUpMs:F0} ms from the hand-off until the first picture is laid out and the loading popup may close");
// Before the banner and between it and the start popup, every step waits for a frame or a 0.1 s poll: the asset
// store's frame-by-frame opening and polls, the set-up's polls for the pictures and the layout's frame waits, the
// loading popup's and the banner's polls for the set-up. Each of those frames is a wait of one frame at 40 a second;
// what a frame takes beyond that is what the set-up costs.
const double frameMs = 1000.0 / 40;
var paced = Paced(0, bannerShownMs) + Paced(bannerGoneMs, readyShownMs);
Console.WriteLine($"countdown : {toCountdownMs:F0} ms from the hand-off to the countdown; waits {fixedMs + paced:F0} ms: the animations' {fixedMs:F0} ms"
    + $" + {paced:F0} ms of frames and polls before the banner and the start popup");
Console.WriteLine($"beyond    : {toCountdownMs - fixedMs - paced:F0} ms ({toCountdownMs - fixedMs:F0} ms beyond the animations alone)");
Console.WriteLine($"frame     : {perFrame:F2} ms of main-thread CPU per frame (update and draw) over {allocations.Count} frames");
var steady = allocations.Skip(1).ToList();
Console.WriteLine($"allocation: {steady.Average():F0} bytes per frame (managed, main thread; median {steady.Order().ElementAt(steady.Count / 2)}, max {steady.Max()})");
return 0;

// The frames that ended after the first moment and up to the second (milliseconds from the hand-off), each counted
// at most one frame period.
double Paced(double from, double to)
{
    var sum = 0.0;
    for (var f = 1; f < frameEnds.Count; f++)
        if (frameEnds[f] > from && frameEnds[f] <= to) sum += Math.Min(frameEnds[f] - frameEnds[f - 1], frameMs);
    return sum;
}

// The calling thread's user and system time in clock ticks, from /proc/thread-self/stat (fields 14 and 15).
static long ThreadCpuTicks()
{
    var stat = File.ReadAllText("/proc/thread-self/stat");
    var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
    return long.Parse(fields[11]) + long.Parse(fields[12]);
}

static string FindRepository()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Dovel.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
