using System.Runtime.InteropServices;
using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Engine.Graphics;

namespace Dovel.Content.Art;

/// <summary>
/// Large opaque illustrations stored as JPEG, at two thirds of their PNG size or less; at this quality no ring or step
/// shows in the painted scenes (a palette cut to fewer colours banded visibly). The bitmap returned beside the bytes
/// is the picture as the game decodes it.
/// </summary>
public static class LossyPicture
{
    /// <summary>High enough that outlines keep no visible ringing.</summary>
    public const int Quality = 85;

    /// <summary>
    /// The side of the encoder's blocks with the colour halved: each is coded on its own, so a block of equal pixels in
    /// two pictures decodes to equal pixels in both.
    /// </summary>
    public const int Block = 16;

    /// <summary>The JPEG bytes of an opaque bitmap and the bitmap the game will show for them.</summary>
    public static (byte[] Jpeg, SKBitmap Shown) Encode(SKBitmap bitmap, string what)
    {
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKJpegEncoderOptions(Quality, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore))
            ?? throw new ContentBuildException($"{what} could not be encoded as JPEG");
        var jpeg = data.ToArray();
        var (rgba, width, height) = ImageCodec.DecodeRgba(jpeg);
        var shown = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(rgba, 0, shown.GetPixels(), rgba.Length);
        return (jpeg, shown);
    }

    /// <summary>
    /// The parts of <paramref name="bitmap"/> under the given rectangles, each grown to whole blocks and a block more
    /// all round, on a flat grey that costs the encoder next to nothing. Encoded like the whole picture, each kept
    /// block decodes as that block of the whole picture does, so a rectangle cut from it meets the picture without a seam.
    /// </summary>
    public static SKBitmap Layer(SKBitmap bitmap, IEnumerable<SKRectI> rects)
    {
        var layer = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(layer);
        canvas.Clear(new SKColor(0x80, 0x80, 0x80));
        foreach (var r in rects)
        {
            var left = Math.Max(0, (r.Left / Block - 1) * Block);
            var top = Math.Max(0, (r.Top / Block - 1) * Block);
            var right = Math.Min(bitmap.Width, ((r.Right + Block - 1) / Block + 1) * Block);
            var bottom = Math.Min(bitmap.Height, ((r.Bottom + Block - 1) / Block + 1) * Block);
            var grown = new SKRect(left, top, right, bottom);
            canvas.DrawBitmap(bitmap, grown, grown);
        }
        return layer;
    }

    /// <summary>A copy of one rectangle of a bitmap.</summary>
    public static SKBitmap Crop(SKBitmap bitmap, SKRectI rect)
    {
        var part = new SKBitmap(new SKImageInfo(rect.Width, rect.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var to = MemoryMarshal.Cast<byte, uint>(part.GetPixelSpan());
        var from = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < rect.Height; y++)
            from.Slice((rect.Top + y) * bitmap.Width + rect.Left, rect.Width).CopyTo(to.Slice(y * rect.Width, rect.Width));
        return part;
    }
}
