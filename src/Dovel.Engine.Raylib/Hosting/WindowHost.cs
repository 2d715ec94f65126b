using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Raylib.Graphics;
using Dovel.Engine.Raylib.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dovel.Engine.Raylib.Hosting;

/// <summary>
/// The desktop host: a resizable portrait window at 40 frames a second that feeds mouse and keys
/// to the scene and draws it. The window is 540 x 960 where the screen allows, otherwise the
/// largest 9:16 size that fits.
/// </summary>
public static class WindowHost
{
    /// <summary>
    /// Opens the window, calls <paramref name="setup"/> once the graphics exist, and runs frames until closed.
    /// Throws <see cref="NoWindowException"/> when no window can open.
    /// </summary>
    public static void Run(WindowOptions options, Action setup)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling doubles the cost of a frame on a software renderer and a canvas of whole quads gains nothing by it.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | (options.Multisampling ? ConfigFlags.Msaa4xHint : 0));
        if (NoWindowException.BeforeOpening() is { } noDisplay) throw noDisplay;
        RL.InitWindow(540, 960, options.Title);
        // Without a window every later call would crash; say so instead.
        if (!RL.IsWindowReady()) throw NoWindowException.Failed();
        FitToScreen();
        RL.SetWindowMinSize(180, 320);
        RL.SetExitKey(KeyboardKey.Null);
        RaylibInput.Open();
        // Mirrored sprites and radial fills wind either way; draw both faces.
        Rlgl.DisableBackfaceCulling();
        var renderer = new RaylibRenderer();
        var audio = Audio.RaylibAudioDevice.OpenOrSilent();
        EngineHost.Begin(headless: false, audio, new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()));
        Screen.IconHandler = WindowIcon.Set;
        Clipboard.Handler = RL.SetClipboardText;
        try
        {
            setup();
            if (options.Failure is { } failure) FailureScreen.Show(options, failure);
            else Loop(options, renderer);
        }
        finally
        {
            EngineHost.End();
            (audio as IDisposable)?.Dispose();
            renderer.Dispose();
            RL.CloseWindow();
        }
    }

    private static void FitToScreen()
    {
        var monitor = RL.GetCurrentMonitor();
        var available = RL.GetMonitorHeight(monitor) - 80;
        if (available <= 0 || available >= 960) return;
        var height = Math.Max(320, available);
        RL.SetWindowSize(height * 9 / 16, height);
    }

    private static void Loop(WindowOptions options, RaylibRenderer renderer)
    {
        var frame = 0;
        var limiter = new FrameLimiter();
        while (!RL.WindowShouldClose() && !Application.QuitRequested)
        {
            var fps = Application.TargetFrameRate;
            var frameSeconds = limiter.BeginFrame();
            var minimized = RL.IsWindowMinimized();
            EngineHost.SetPaused(minimized);
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(24, 20, 32, 255));
            if (!minimized)
            {
                frame++;
                var screen = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
                // A stall (start-up loading, a first-time font upload) counts as one ordinary frame,
                // so an opening animation is seen rather than skipped.
                var delta = frameSeconds;
                if (frame == 1 || delta > Engine.Timing.Time.MaximumDeltaTime) delta = 1f / Math.Max(1, fps);
                EngineHost.RunFrame(delta, RaylibInput.Read(), renderer, screen);
                Rlgl.DrawRenderBatchActive();
                options.AfterFrame?.Invoke(frame);
                foreach (var (at, path) in options.Screenshots)
                    if (at == frame) Screenshot(path);
            }
            RL.EndDrawing();
            if (options.MaxFrames > 0 && frame >= options.MaxFrames) break;
            limiter.WaitForNextFrame(fps);
        }
    }

    /// <summary>Writes what has been drawn this frame to a PNG file.</summary>
    public static void Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        if (!RL.ExportImage(image, path)) Log.Error($"Screenshot could not be written to {path}");
        else Log.Info($"Screenshot written: {path}");
        RL.UnloadImage(image);
    }
}
