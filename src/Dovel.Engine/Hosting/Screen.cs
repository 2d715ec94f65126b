using Dovel.Engine.Graphics;
using Dovel.Engine.UI;

namespace Dovel.Engine.Hosting;

/// <summary>The window as the game sees it: size in pixels, pixel density and the safe area (the whole window on a desktop).</summary>
public static class Screen
{
    public static int Width => (int)CanvasSpace.ScreenSize.X;
    public static int Height => (int)CanvasSpace.ScreenSize.Y;

    /// <summary>Dots per inch; desktop screens report a conventional 96 unless the host knows better.</summary>
    public static float Dpi { get; set; } = 96f;

    /// <summary>The area free of notches and bars, in pixels with y up from the bottom, as phones report it.</summary>
    public static RectangleF SafeArea => new(0, 0, Width, Height);

    /// <summary>Seconds of no input before the screen may dim; the game keeps it awake while playing.</summary>
    public static int SleepTimeout { get; set; } = -1;

    /// <summary>Shows the sprite as the window's icon where the host has a window; nothing elsewhere.</summary>
    public static void SetIcon(Sprite sprite)
    {
        try { IconHandler?.Invoke(sprite); }
        catch (Exception e) { Diagnostics.Log.Exception($"The window icon {sprite.Name} could not be set", e); }
    }

    /// <summary>How the host sets its window's icon; set by a host with a window.</summary>
    public static Action<Sprite>? IconHandler { get; set; }
}
