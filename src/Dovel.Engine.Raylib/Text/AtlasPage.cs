using Raylib_cs;

namespace Dovel.Engine.Raylib.Text;

/// <summary>
/// One square texture of an atlas, filled shelf by shelf: glyphs of one size are of similar
/// height, so rows of them waste little. New glyphs are uploaded into their own rectangle only.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    /// <summary>Empty pixels kept around every glyph so bilinear sampling never reaches a neighbour.</summary>
    public const int Padding = 2;

    private int shelfX = Padding;
    private int shelfY = Padding;
    private int shelfHeight;

    public AtlasPage(int size)
    {
        Size = size;
        var blank = Raylib_cs.Raylib.GenImageColor(size, size, Color.Blank);
        Raylib_cs.Raylib.ImageFormat(ref blank, PixelFormat.UncompressedGrayAlpha);
        Texture = Raylib_cs.Raylib.LoadTextureFromImage(blank);
        Raylib_cs.Raylib.UnloadImage(blank);
        Raylib_cs.Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public int Size { get; }

    public Texture2D Texture { get; }

    /// <summary>Video memory the page holds (two bytes a pixel).</summary>
    public long Bytes => (long)Size * Size * 2;

    /// <summary>Reserves a rectangle for a glyph bitmap; false when the page has no room left.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width + 2 * Padding > Size || height + 2 * Padding > Size) return false;
        if (shelfX + width + Padding > Size)
        {
            shelfY += shelfHeight + Padding;
            shelfX = Padding;
            shelfHeight = 0;
        }
        if (shelfY + height + Padding > Size) return false;
        (x, y) = (shelfX, shelfY);
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    /// <summary>Writes a glyph's coverage (one byte a pixel) into its rectangle as white with that alpha.</summary>
    public void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> coverage)
    {
        var pixels = new byte[width * height * 2];
        for (var i = 0; i < width * height; i++)
        {
            pixels[2 * i] = 255;
            pixels[2 * i + 1] = coverage[i];
        }
        Raylib_cs.Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), (ReadOnlySpan<byte>)pixels);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(Texture);
}
