using System.Numerics;

namespace Dovel.Engine.UI;

/// <summary>
/// The 720 x 1280 portrait reference canvas scaled into the window with letterboxing. Canvas (world)
/// units have their origin at the canvas centre with y up; screen pixels have theirs top-left, y down.
/// </summary>
public static class CanvasSpace
{
    public static readonly Vector2 ReferenceSize = new(720, 1280);

    /// <summary>Window size in pixels.</summary>
    public static Vector2 ScreenSize { get; private set; } = ReferenceSize;

    /// <summary>Pixels per canvas unit.</summary>
    public static float Scale { get; private set; } = 1f;

    internal static void SetScreen(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return;
        ScreenSize = screen;
        Scale = MathF.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y);
    }

    public static Vector2 WorldToScreen(Vector2 world) =>
        new(ScreenSize.X / 2 + world.X * Scale, ScreenSize.Y / 2 - world.Y * Scale);

    public static Vector2 ScreenToWorld(Vector2 screen) =>
        new((screen.X - ScreenSize.X / 2) / Scale, (ScreenSize.Y / 2 - screen.Y) / Scale);

    /// <summary>The canvas area in window pixels (inside the letterbox bars).</summary>
    public static Graphics.RectangleF CanvasScreenRect
    {
        get
        {
            var size = ReferenceSize * Scale;
            return new((ScreenSize.X - size.X) / 2, (ScreenSize.Y - size.Y) / 2, size.X, size.Y);
        }
    }
}
