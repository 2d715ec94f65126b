using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dovel.Engine.Raylib.Text;

/// <summary>
/// One texture of the glyph cache, shared by every face and size. Its texture is only as tall as its
/// shelves need (a power of two from <see cref="MinHeight"/>), growing as glyphs come; the pixels
/// live on the GPU only (growing reads them back once into the taller texture).
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int MinHeight = 64;

    private readonly GlyphShelves shelves;

    public AtlasPage(int width, int maxHeight)
    {
        shelves = new GlyphShelves(width, maxHeight);
        Texture = Blank(width, Math.Min(MinHeight, maxHeight));
    }

    public Texture2D Texture { get; private set; }

    /// <summary>Video memory the page's texture holds now (two bytes a pixel).</summary>
    public long Bytes => (long)Texture.Width * Texture.Height * 2;

    /// <summary>Video memory the page would hold at its full height.</summary>
    public long MaxBytes => (long)shelves.Width * shelves.MaxHeight * 2;

    /// <summary>Reserves a rectangle for a glyph bitmap, growing the texture to take it; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        if (!shelves.TryPlace(width, height, out x, out y)) return false;
        if (shelves.UsedHeight > Texture.Height) Grow(shelves.UsedHeight);
        return true;
    }

    /// <summary>Writes a glyph's coverage (one byte a pixel) into its rectangle as white with that alpha.</summary>
    public void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> coverage, byte[] scratch)
    {
        var pixels = scratch.AsSpan(0, width * height * 2);
        for (var i = 0; i < width * height; i++)
        {
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = coverage[i];
        }
        Raylib_cs.Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), (ReadOnlySpan<byte>)pixels);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(Texture);

    // Quads already batched sample the old texture: they are drawn before it goes.
    private unsafe void Grow(int needed)
    {
        var height = (int)Math.Min(shelves.MaxHeight, BitOperations.RoundUpToPowerOf2((uint)needed));
        Rlgl.DrawRenderBatchActive();
        var old = Texture;
        var taller = Blank(old.Width, height);
        var image = Raylib_cs.Raylib.LoadImageFromTexture(old);
        if (image.Data != null)
        {
            Raylib_cs.Raylib.UpdateTextureRec(taller, new Rectangle(0, 0, old.Width, old.Height),
                new ReadOnlySpan<byte>(image.Data, old.Width * old.Height * 2));
            Raylib_cs.Raylib.UnloadImage(image);
        }
        Raylib_cs.Raylib.UnloadTexture(old);
        Texture = taller;
    }

    private static unsafe Texture2D Blank(int width, int height)
    {
        var bytes = (nuint)width * (nuint)height * 2;
        var data = NativeMemory.AllocZeroed(bytes);
        try
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }
}
