using System.Runtime.InteropServices;
using SkiaSharp;
using Dovel.Content.Build;

namespace Dovel.Content.Art;

/// <summary>
/// The PNG of a page no palette holds, kept at 64 levels a channel: each value rounds to a multiple of four, so it
/// strays at most two levels (one on average), well inside what a palette page may (<see cref="PalettePng.Bound"/>),
/// while the archive's Brotli packs the rows about a third smaller. Clear and solid alpha stay exact, and a clear
/// pixel's colour is dropped.
/// </summary>
public static class FullColourPng
{
    /// <summary>The rounding step of every channel.</summary>
    public const int Step = 4;

    /// <exception cref="ContentBuildException">Skia cannot encode the page.</exception>
    public static byte[] Write(SKBitmap page, string what)
    {
        var pixels = PalettePng.Straight(page);
        for (var i = 0; i < pixels.Length; i++) pixels[i] = Round(pixels[i]);
        using var straight = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(straight.GetPixelSpan());
        using var data = straight.Encode(SKEncodedImageFormat.Png, 100) ?? throw new ContentBuildException($"{what} could not be encoded as PNG");
        return data.ToArray();
    }

    /// <summary>One straight RGBA pixel (R in the low byte) at the kept levels.</summary>
    public static uint Round(uint pixel)
    {
        if (pixel >> 24 == 0) return 0;
        uint rounded = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var v = (int)(pixel >> shift) & 0xFF;
            var kept = Math.Min(0xFF, (v + Step / 2) / Step * Step);
            rounded |= (uint)kept << shift;
        }
        return rounded;
    }
}
