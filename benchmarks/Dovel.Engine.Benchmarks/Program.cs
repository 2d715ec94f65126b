using System.Diagnostics;
using System.Numerics;
using Dovel.Engine.Assets;
using Dovel.Engine.Graphics;
using Dovel.Engine.Input;
using Dovel.Engine.Raylib.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// Draws a screen of 500 images and 100 labels through the engine layer, then the same quads and
// texts with plain Raylib calls, in one window and one run, and reports the frame times side by side.
// Usage: dotnet run -c Release --project benchmarks/Dovel.Engine.Benchmarks -- [content folder] [frames]
var contentFolder = args.Length > 0 ? args[0] : Path.Combine(FindRepository(), "content");
var frames = args.Length > 1 ? int.Parse(args[1]) : 300;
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
SceneRoot.Reset();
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
var engineMs = Measure(() => SceneRoot.Current.RunFrame(1f / 40, new InputFrame(), renderer, screen));

// Plain Raylib: the same textures, source rectangles, placements and strings.
var scale = Math.Min(screen.X / 720f, screen.Y / 1280f);
var textures = new Dictionary<Dovel.Engine.Graphics.Texture, Texture2D>();
foreach (var s in sprites.Where(s => s.Texture.EncodedPng is not null).Select(s => s.Texture).Distinct())
{
    var image = RL.LoadImageFromMemory(".png", s.EncodedPng!);
    textures[s] = RL.LoadTextureFromImage(image);
    RL.UnloadImage(image);
}
var allText = string.Concat(Enumerable.Range(0, Labels).Select(Text));
var codepoints = allText.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
var raylibFont = RL.LoadFontFromMemory(".otf", font.Face.ToStandaloneFontBytes(), (int)(26 * scale), codepoints, codepoints.Length);
var strings = Enumerable.Range(0, Labels).Select(Text).ToArray();
var plainMs = Measure(() =>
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
});

renderer.Dispose();
RL.CloseWindow();
Console.WriteLine($"{Images} images + {Labels} labels, {frames} frames, window {screen.X}x{screen.Y}");
Console.WriteLine($"engine layer : {engineMs:F3} ms/frame");
Console.WriteLine($"plain Raylib : {plainMs:F3} ms/frame");
Console.WriteLine($"ratio        : {engineMs / plainMs:F2}x");
return 0;

double Measure(Action draw)
{
    for (var i = 0; i < 20; i++) Frame(draw);
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) Frame(draw);
    return sw.Elapsed.TotalMilliseconds / frames;
}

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
