using System.Diagnostics;
using System.Numerics;
using Dovel.Engine.Assets;
using Dovel.Engine.Audio;
using Dovel.Engine.Hosting;
using Dovel.Engine.Graphics;
using Dovel.Engine.Input;
using Dovel.Engine.Raylib.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// Draws a screen of 500 images and 100 labels through the engine layer, and the same quads and texts
// with plain Raylib calls (the same textures with the same bilinear filtering), in one window and one
// run. The two take turns in rounds so drift in the machine's load hits both; each side's figure is its
// median round, and the quickest rounds, least disturbed by other work, compare best on a busy machine.
// Also reports the engine frame's managed allocation, which should be nothing.
// Usage: dotnet run -c Release --project benchmarks/Dovel.Engine.Benchmarks -- [content folder] [frames per round] [rounds]
var contentFolder = args.Length > 0 ? args[0] : Path.Combine(FindRepository(), "content");
var frames = args.Length > 1 ? int.Parse(args[1]) : 100;
var rounds = args.Length > 2 ? int.Parse(args[2]) : 7;
const int Images = 500, Labels = 100;

RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.InitWindow(540, 960, "Dovel benchmark");
RL.SetTargetFPS(0);
Rlgl.DisableBackfaceCulling();
var screen = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());

using var shelf = ArchiveShelf.OpenFolder(Path.Combine(contentFolder, "AssetBundles", "Android"));
var sprites = shelf.Archives.SelectMany(a => a.AllSprites()).Take(40).ToList();
if (sprites.Count == 0) sprites.Add(Sprite.FromTexture(new Dovel.Engine.Graphics.Texture("white", 4, 4)));
var font = new Dovel.Engine.Text.Font("main", SystemFonts.GetFace(SystemFonts.KoreanFamily));
Label.DefaultFont = font;
string Text(int i) => (i % 3) switch { 0 => $"코인 {i:N0}", 1 => $"ステージ {i}", _ => $"Score {i * 37:N0}" };
Vector2 Place(int i) => new((i * 53 % 680) - 340, (i * 97 % 1240) - 620);

// The engine layer.
EngineHost.Begin(headless: false, new SilentAudioDevice(), screen);
var canvas = new SceneObject("Canvas");
canvas.AddComponent<Canvas>();
for (var i = 0; i < Images; i++)
{
    var o = new SceneObject($"image{i}");
    o.SetParent(canvas, false);
    o.Transform.AnchoredPosition = Place(i);
    o.Transform.SizeDelta = new Vector2(64, 64);
    o.AddComponent<Dovel.Engine.UI.Image>().Sprite = sprites[i % sprites.Count];
}
for (var i = 0; i < Labels; i++)
{
    var o = new SceneObject($"label{i}");
    o.SetParent(canvas, false);
    o.Transform.AnchoredPosition = Place(i * 7 + 3);
    o.Transform.SizeDelta = new Vector2(220, 40);
    var l = o.AddComponent<Label>();
    l.Text = Text(i);
    l.FontSize = 26;
}
var renderer = new RaylibRenderer();
var input = new InputFrame();
void EngineFrame() => EngineHost.RunFrame(1f / 40, input, renderer, screen);

// Plain Raylib: the same textures, source rectangles, placements and strings.
var scale = Math.Min(screen.X / 720f, screen.Y / 1280f);
var textures = new Dictionary<Dovel.Engine.Graphics.Texture, Texture2D>();
foreach (var s in sprites.Where(s => s.Texture.HasEncoded).Select(s => s.Texture).Distinct())
{
    var image = RL.LoadImageFromMemory(".png", s.ReadEncoded()!);
    textures[s] = RL.LoadTextureFromImage(image);
    RL.SetTextureFilter(textures[s], TextureFilter.Bilinear);
    RL.UnloadImage(image);
}
var allText = string.Concat(Enumerable.Range(0, Labels).Select(Text));
var codepoints = allText.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
var raylibFont = RL.LoadFontFromMemory(".otf", font.Face.ToStandaloneFontBytes(), (int)(26 * scale), codepoints, codepoints.Length);
RL.SetTextureFilter(raylibFont.Texture, TextureFilter.Bilinear);
var strings = Enumerable.Range(0, Labels).Select(Text).ToArray();
void PlainFrame()
{
    for (var i = 0; i < Images; i++)
    {
        var s = sprites[i % sprites.Count];
        var p = Place(i);
        var dest = new Rectangle(screen.X / 2 + (p.X - 32) * scale, screen.Y / 2 - (p.Y + 32) * scale, 64 * scale, 64 * scale);
        if (textures.TryGetValue(s.Texture, out var t))
            RL.DrawTexturePro(t, new Rectangle(s.Rect.X, s.Rect.Y, s.Rect.Width, s.Rect.Height), dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        else RL.DrawRectangleRec(dest, Raylib_cs.Color.White);
    }
    for (var i = 0; i < Labels; i++)
    {
        var p = Place(i * 7 + 3);
        RL.DrawTextEx(raylibFont, strings[i], new Vector2(screen.X / 2 + (p.X - 110) * scale, screen.Y / 2 - (p.Y + 20) * scale), 26 * scale, 0, Raylib_cs.Color.Black);
    }
}

// Warm-up: the JIT's tiers settle and the glyph atlases fill before anything is timed.
for (var i = 0; i < 200; i++) { Frame(EngineFrame); Frame(PlainFrame); }
var engineRounds = new double[rounds];
var plainRounds = new double[rounds];
long allocated = 0;
for (var r = 0; r < rounds; r++)
{
    var before = GC.GetAllocatedBytesForCurrentThread();
    engineRounds[r] = Measure(EngineFrame);
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    plainRounds[r] = Measure(PlainFrame);
}
var engineMs = Median(engineRounds);
var plainMs = Median(plainRounds);

// Pop-ins: a popup's labels scale from 0.3 to a little over full size and settle, as popups and banners
// open, each time with a slightly different frame step (as real frames jitter), so every pop-in meets
// scale values no earlier one did. Each popup has a line and a figure of its own (a reward, a count), the
// rest is the same every time. Only the popup is drawn.
canvas.SetActive(false);
var popup = new SceneObject("popup");
popup.AddComponent<Canvas>();
string[] popupTexts =
[
    "미션 완료!", "ミッション達成！", "Mission complete!",
    "오늘의 미션을 모두 완료하면 특별한 보상을 받을 수 있어요! 보상은 우편함으로 보내 드려요.",
    "今日のミッションをすべてクリアすると特別な報酬がもらえます！報酬はメールボックスに届きます。",
    "Clear every mission today to earn a special reward! It is sent to your mailbox.", "받기", "受け取る", "Claim", "", "", "",
];
var popupLabels = new Label[popupTexts.Length];
for (var i = 0; i < popupTexts.Length; i++)
{
    var o = new SceneObject($"popupLabel{i}");
    o.SetParent(popup, false);
    o.Transform.AnchoredPosition = new Vector2(0, 500 - i * 85);
    o.Transform.SizeDelta = new Vector2(600, 80);
    popupLabels[i] = o.AddComponent<Label>();
    popupLabels[i].Text = popupTexts[i];
    popupLabels[i].FontSize = i < 3 ? 44 : i < 6 ? 28 : 34;
}
string OwnLine(int p, int seed) => string.Concat(Enumerable.Range(0, 24).Select(k => (char)(0xAC00 + (p * 131 + k * 37 + seed) % 2350 * 4)));
const int PopIns = 40, OpenFrames = 14, RestFrames = 6;
var (atlasesBefore, bytesBefore, restartsBefore, glyphsBefore) =
    (renderer.Text.AtlasCount, renderer.Text.TextureBytes, renderer.Text.Restarts, renderer.Text.RasterisedGlyphs);
Action popupFrame = EngineFrame;
var popFrames = new double[PopIns * OpenFrames];
var restFrames = new double[PopIns * RestFrames];
var popCpu = new double[PopIns * OpenFrames];
var restCpu = new double[PopIns * RestFrames];
long popAllocated = 0;
for (var p = 0; p < PopIns; p++)
{
    popupLabels[9].Text = OwnLine(p, 0);
    popupLabels[10].Text = $"+{(p + 3) * 1375:N0}";
    popupLabels[11].Text = $"ステージ {p + 1} · Stage {p + 1}";
    var step = 1f / OpenFrames * (1f + 0.0173f * p);
    for (var f = 0; f < OpenFrames + RestFrames; f++)
    {
        var s = f >= OpenFrames ? 1f : 0.3f + 0.7f * Easing.Evaluate(Ease.OutBack, f * step);
        popup.Transform.LocalScale = new Vector3(s, s, 1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        var cpuStart = ThreadCpuMs();
        Frame(popupFrame);
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var cpu = ThreadCpuMs() - cpuStart;
        if (f < OpenFrames) (popFrames[p * OpenFrames + f], popCpu[p * OpenFrames + f]) = (ms, cpu);
        else (restFrames[p * RestFrames + f - OpenFrames], restCpu[p * RestFrames + f - OpenFrames]) = (ms, cpu);
        if (f >= OpenFrames) popAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
var (atlasesAfter, bytesAfter, restarts, rasterised) = (renderer.Text.AtlasCount, renderer.Text.TextureBytes,
    renderer.Text.Restarts - restartsBefore, renderer.Text.RasterisedGlyphs - glyphsBefore);

renderer.Dispose();
RL.CloseWindow();
Console.WriteLine($"{Images} images + {Labels} labels, {rounds} rounds of {frames} frames each side, window {screen.X}x{screen.Y}, bilinear filtering on both sides");
Console.WriteLine($"engine layer : {engineMs:F3} ms/frame (median round; rounds {string.Join(" ", engineRounds.Select(v => v.ToString("F2")))})");
Console.WriteLine($"plain Raylib : {plainMs:F3} ms/frame (median round; rounds {string.Join(" ", plainRounds.Select(v => v.ToString("F2")))})");
Console.WriteLine($"ratio        : {engineMs / plainMs:F2}x of the medians, {engineRounds.Min() / plainRounds.Min():F2}x of the quickest rounds, {Median(engineRounds.Zip(plainRounds, (e, p) => e / p).ToArray()):F2}x the median of round by round");
Console.WriteLine($"engine frame allocates {allocated / (double)(rounds * frames):F0} bytes (managed, main thread)");
Console.WriteLine($"pop-ins      : {PopIns} of {popupTexts.Length} labels (ko, ja, en; sizes 28 to 44; three with texts of their own each time), " +
    $"{OpenFrames} frames opening: {popFrames.Average():F2} ms/frame (median {Median(popFrames):F2}, slowest {popFrames.Max():F2}), " +
    $"{Median(restFrames):F2} at rest; {popAllocated / (double)restFrames.Length:F0} bytes a frame at rest");
Console.WriteLine($"pop-in CPU   : main thread {popCpu.Average():F2} ms/frame opening (slowest {popCpu.Max():F2}), {restCpu.Average():F2} at rest");
Console.WriteLine($"glyph cache  : {atlasesBefore} atlases, {bytesBefore / 1024} KB of pages before the pop-ins; {atlasesAfter} atlases, " +
    $"{bytesAfter / 1024} KB after, {rasterised} glyphs rasterised on the way, {restarts} restarts of a full cache");
return 0;

double Measure(Action draw)
{
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) Frame(draw);
    return sw.Elapsed.TotalMilliseconds / frames;
}

// The main thread's own CPU time: the glyph rasteriser runs on it, the software renderer's workers do not.
static double ThreadCpuMs()
{
    ClockGetTime(3 /* CLOCK_THREAD_CPUTIME_ID */, out var t);
    return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
}

[System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
static extern int ClockGetTime(int clock, out TimeSpec time);

static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);

static void Frame(Action draw)
{
    RL.BeginDrawing();
    RL.ClearBackground(Raylib_cs.Color.RayWhite);
    draw();
    RL.EndDrawing();
}

static string FindRepository()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Dovel.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}

internal struct TimeSpec
{
    public long Seconds;
    public long Nanoseconds;
}
