using System.Numerics;
using Dovel.Engine.Graphics;

namespace Dovel.Sdk.Ads;

/// <summary>
/// The ad panel's shapes, drawn in code in the game's kit look (rounded, softly shaded, with a rim): nine-slice
/// rounded squares made once per look and kept. Main thread.
/// </summary>
internal static class AdArt
{
    // The game's warm palette: cream panels, tan rims, brown instead of black, candy buttons.
    public static readonly Color Cream = Hex(0xFF, 0xF0, 0xD8);
    public static readonly Color CreamLight = Hex(0xFF, 0xFC, 0xF4);
    public static readonly Color Tan = Hex(0xDB, 0x93, 0x4F);
    public static readonly Color Well = Hex(0xF3, 0xDE, 0xBE);
    public static readonly Color Brown = Hex(0x6B, 0x43, 0x2A);
    public static readonly Color DeepBrown = Hex(0x4A, 0x2D, 0x1C);
    public static readonly Color SkyLight = Hex(0x8C, 0xDD, 0xFF);
    public static readonly Color Sky = Hex(0x36, 0xA8, 0xF2);
    public static readonly Color SkyDeep = Hex(0x17, 0x59, 0x9C);
    public static readonly Color GreenLight = Hex(0xA6, 0xE8, 0x62);
    public static readonly Color Green = Hex(0x52, 0xBE, 0x3C);
    public static readonly Color RedLight = Hex(0xFF, 0x9A, 0x8A);
    public static readonly Color Red = Hex(0xFF, 0x4E, 0x4E);
    public static readonly Color RedDeep = Hex(0x9E, 0x1F, 0x2B);

    private static readonly Dictionary<(Color, Color, Color, int, int), Sprite> Made = new();

    /// <summary>A nine-slice rounded square shaded from <paramref name="top"/> to <paramref name="bottom"/> inside a rim.</summary>
    public static Sprite Rounded(Color top, Color bottom, Color rim, int radius, int rimWidth)
    {
        var key = (top, bottom, rim, radius, rimWidth);
        if (Made.TryGetValue(key, out var made)) return made;
        var size = radius * 2 + 4;
        var pixels = new byte[size * size * 4];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            var shade = Color.Lerp(top, bottom, y / (size - 1f));
            for (var x = 0; x < size; x++)
            {
                // Distance outside the rounded square's edge, measured at the pixel's centre.
                var q = Vector2.Abs(new Vector2(x + 0.5f - half, y + 0.5f - half)) - new Vector2(half - 1 - radius);
                var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
                var cover = Math.Clamp(0.5f - outside, 0f, 1f);
                var inner = Math.Clamp(0.5f - (outside + rimWidth), 0f, 1f);
                var color = Color.Lerp(rim, shade, inner);
                var at = (y * size + x) * 4;
                pixels[at] = Color.Byte(color.R);
                pixels[at + 1] = Color.Byte(color.G);
                pixels[at + 2] = Color.Byte(color.B);
                pixels[at + 3] = Color.Byte(color.A * cover);
            }
        }
        var texture = new Texture($"ad_rounded_{Made.Count}", size, size);
        texture.SetPixels(pixels);
        var border = radius + 2;
        var sprite = new Sprite(texture.Name, texture, new RectangleF(0, 0, size, size), new Vector2(0.5f, 0.5f), new Vector4(border));
        Made[key] = sprite;
        return sprite;
    }

    private static Color Hex(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f);
}
