using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using Dovel.Content.Build;
using Dovel.Engine.Graphics;

namespace Dovel.Content.Art;

/// <summary>How far a quantized picture strays from its source, on premultiplied colour (0..255 a channel, alpha
/// counted twice).</summary>
/// <param name="Mean">The mean absolute error of a channel over the pixels that show (alpha above 0).</param>
/// <param name="Shift">
/// The largest mean error of a channel over any 4x4 block: the colour an area takes on once the eye averages the
/// diffusion's grain, so a tint, a step in a gradient or a lost highlight.
/// </param>
/// <param name="Soft">
/// The same over the blocks that are see-through throughout (glows, rays, shadows): a smooth fade shows a ring or
/// an edge at far smaller steps than a painted surface does.
/// </param>
public readonly record struct PaletteError(double Mean, double Shift, double Soft)
{
    /// <summary>True when no figure passes its bound.</summary>
    public bool Within(PaletteError bound) => Excess(bound) <= 1;

    /// <summary>How far past the bound the worst figure goes: 1 at the bound, above it beyond.</summary>
    public double Excess(PaletteError bound) => Math.Max(Math.Max(Mean / bound.Mean, Shift / bound.Shift), Soft / bound.Soft);
}

/// <summary>
/// Transparent pages (atlases, a stage's icons) as 8-bit palette PNG with an alpha table, about a third of the
/// full-colour file; <see cref="PalettePages"/> decides which sprites a palette holds closely enough. Both kinds decode
/// through the same PNG loaders to straight RGBA.
/// </summary>
public static class PalettePng
{
    /// <summary>
    /// The error a sprite may take on its page. The light error diffusion leaves a grain of a few levels that does not
    /// show at the size sprites are drawn: three levels a channel on average. Fourteen levels over a 4x4 area is
    /// where a step in a soft gradient, a tint or a lost flat colour (the dimming black turning brown) starts to be
    /// seen in the window; a see-through fade shows a ring from about three levels of alpha, six as counted here.
    /// </summary>
    public static readonly PaletteError Bound = new(Mean: 3.0, Shift: 14.0, Soft: 6.0);

    /// <summary>The straight RGBA pixels (R in the low byte) of a bitmap, as its full-colour PNG would hold them.</summary>
    public static uint[] Straight(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new uint[bitmap.Width * bitmap.Height];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var source = bitmap.PeekPixels();
            if (!source.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new ContentBuildException("a page's pixels could not be read");
        }
        finally { handle.Free(); }
        return pixels;
    }

    /// <summary>How far <paramref name="quantized"/> strays from <paramref name="pixels"/> (straight RGBA), over the whole
    /// picture or over one rectangle of it.</summary>
    public static PaletteError Measure(ReadOnlySpan<uint> pixels, QuantizedPicture quantized, SKRectI? area = null)
    {
        var width = quantized.Width;
        var within = area ?? new SKRectI(0, 0, width, quantized.Height);
        var shown = quantized.Palette.Select(PaletteQuantizer.Premul).ToArray();
        double total = 0;
        long counted = 0;
        double shift = 0, soft = 0;
        const int block = 4;
        Span<double> drift = stackalloc double[4];
        for (var by = within.Top; by < within.Bottom; by += block)
            for (var bx = within.Left; bx < within.Right; bx += block)
            {
                drift.Clear();
                var inBlock = 0;
                var seeThrough = true;
                for (var y = by; y < Math.Min(within.Bottom, by + block); y++)
                    for (var x = bx; x < Math.Min(within.Right, bx + block); x++)
                    {
                        var i = y * width + x;
                        var want = PaletteQuantizer.Premul(pixels[i]);
                        var got = shown[quantized.Indices[i]];
                        inBlock++;
                        for (var ax = 0; ax < 4; ax++) drift[ax] += got[ax] - want[ax];
                        seeThrough &= pixels[i] >> 24 is > 0 and < 0xFF;
                        if (pixels[i] >> 24 == 0) continue;
                        counted++;
                        for (var ax = 0; ax < 4; ax++) total += Math.Abs(got[ax] - want[ax]);
                    }
                for (var ax = 0; ax < 4; ax++)
                {
                    shift = Math.Max(shift, Math.Abs(drift[ax]) / inBlock);
                    if (seeThrough) soft = Math.Max(soft, Math.Abs(drift[ax]) / inBlock);
                }
            }
        return new PaletteError(counted == 0 ? 0 : total / (counted * 4), shift, soft);
    }

    /// <summary>The PNG file of a quantized picture: colour type 3, the alpha table cut after its last translucent entry.</summary>
    public static byte[] Write(QuantizedPicture picture)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        header[8] = 8;
        header[9] = 3;
        Chunk(file, "IHDR", header);
        var palette = picture.Palette;
        var colours = new byte[palette.Length * 3];
        for (var i = 0; i < palette.Length; i++)
        {
            colours[i * 3] = (byte)palette[i];
            colours[i * 3 + 1] = (byte)(palette[i] >> 8);
            colours[i * 3 + 2] = (byte)(palette[i] >> 16);
        }
        Chunk(file, "PLTE", colours);
        var alphas = palette.Select(p => (byte)(p >> 24)).ToArray();
        var kept = Array.FindLastIndex(alphas, a => a != 0xFF) + 1;
        if (kept > 0) Chunk(file, "tRNS", alphas.AsSpan(0, kept));
        Chunk(file, "IDAT", Deflate(picture));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    // Rows unfiltered: an index is no quantity, so differences of neighbours only scramble what deflate can match.
    private static byte[] Deflate(QuantizedPicture picture)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            for (var y = 0; y < picture.Height; y++)
            {
                zlib.WriteByte(0);
                zlib.Write(picture.Indices, y * picture.Width, picture.Width);
            }
        return packed.ToArray();
    }

    private static void Chunk(Stream file, string type, ReadOnlySpan<byte> data) =>
        PngChunk.Write(file, Encoding.ASCII.GetBytes(type), data);
}
