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
    /// An illustration (a card's picture, the title's backdrop) keeps its colour at every pixel, so it shows no ring at
    /// this quality either, even at twice its size: 85 spent a sixth more for nothing a player sees.
    /// </summary>
    public const int IllustrationQuality = 75;

    /// <summary>
    /// The side of the encoder's blocks with the colour halved: each is coded on its own, so a block of equal pixels in
    /// two pictures decodes to equal pixels in both.
    /// </summary>
    public const int Block = 16;

    /// <summary>Pictures at least this many pixels are worth a texture of their own: a card's illustration and up.</summary>
    public const int LargePicture = 240 * 320;

    /// <summary>True for a large picture without a transparent pixel and without a nine-slice border.</summary>
    public static bool Suits(SpriteImage sprite)
    {
        if (sprite.Border.IsSliced || sprite.Width * sprite.Height < LargePicture) return false;
        var pixels = sprite.Bitmap.GetPixelSpan();
        var stride = sprite.Bitmap.BytesPerPixel;
        if (stride != 4 || sprite.Bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)) return false;
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 0xFF) return false;
        return true;
    }

    /// <summary>
    /// The full-colour JPEG of a picture when it takes at most three quarters of the picture's own PNG; null when the
    /// picture is flat enough that PNG holds it about as small, exactly.
    /// </summary>
    public static byte[]? WorthJpeg(SKBitmap bitmap, string what)
    {
        var (jpeg, shown) = Encode(bitmap, what, fullColour: true, quality: IllustrationQuality);
        shown.Dispose();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return jpeg.Length * 4 <= png.Size * 3 ? jpeg : null;
    }

    /// <summary>The JPEG bytes of an opaque bitmap and the bitmap the game will show for them.</summary>
    /// <param name="fullColour">
    /// Keeps the colour at every pixel: an illustration's small bright details (flowers on a dress, cheeks) fade
    /// when the colour is halved. A stage picture halves it: the pieces are cut to its larger blocks.
    /// </param>
    /// <param name="quality">The encoder's quality: <see cref="Quality"/> unless the picture shows smaller than it is.</param>
    public static (byte[] Jpeg, SKBitmap Shown) Encode(SKBitmap bitmap, string what, bool fullColour = false, int quality = Quality)
    {
        using var pixels = bitmap.PeekPixels();
        var downsample = fullColour ? SKJpegEncoderDownsample.Downsample444 : SKJpegEncoderDownsample.Downsample420;
        using var data = pixels.Encode(new SKJpegEncoderOptions(quality, downsample, SKJpegEncoderAlphaOption.Ignore))
            ?? throw new ContentBuildException($"{what} could not be encoded as JPEG");
        var jpeg = data.ToArray();
        var (rgba, width, height) = ImageCodec.DecodeRgba(jpeg);
        var shown = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(rgba, 0, shown.GetPixels(), rgba.Length);
        return (jpeg, shown);
    }

    /// <summary>
    /// The parts of <paramref name="bitmap"/> under the given rectangles, each grown by a small margin to whole blocks,
    /// on a flat grey that costs the encoder next to nothing. Encoded like the whole picture, each kept
    /// block decodes as that block of the whole picture does, so a rectangle cut from it meets the picture without a seam.
    /// </summary>
    public static SKBitmap Layer(SKBitmap bitmap, IEnumerable<SKRectI> rects)
    {
        var layer = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(layer);
        canvas.Clear(new SKColor(0x80, 0x80, 0x80));
        foreach (var r in rects)
        {
            var left = Math.Max(0, FloorBlock(r.Left - Margin));
            var top = Math.Max(0, FloorBlock(r.Top - Margin));
            var right = Math.Min(bitmap.Width, CeilBlock(r.Right + Margin));
            var bottom = Math.Min(bitmap.Height, CeilBlock(r.Bottom + Margin));
            var grown = new SKRect(left, top, right, bottom);
            canvas.DrawBitmap(bitmap, grown, grown);
        }
        return layer;
    }

    // The decoder blends each pixel's colour with the neighbouring block's, and a scaled sprite samples a pixel past
    // its edge: a rectangle keeps this many pixels of its own picture round it before the grey begins.
    private const int Margin = 2;

    private static int FloorBlock(int v) => (int)Math.Floor(v / (double)Block) * Block;

    private static int CeilBlock(int v) => (int)Math.Ceiling(v / (double)Block) * Block;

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
