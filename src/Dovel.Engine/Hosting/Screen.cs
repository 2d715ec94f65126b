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
}
