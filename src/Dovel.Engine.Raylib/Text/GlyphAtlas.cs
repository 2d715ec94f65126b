using System.Text;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Text;
using Raylib_cs;

namespace Dovel.Engine.Raylib.Text;

/// <summary>
/// The glyphs of one face rasterised at one pixel size (through Raylib's font rasteriser), placed on
/// the drawer's shared pages. Glyphs are added on demand in batches, each costing only its own
/// rasterisation and upload. Main thread only (it touches textures).
/// </summary>
public sealed class GlyphAtlas
{
    private const int MinRasterSize = 6;
    private const int MaxRasterSize = 400;

    private readonly Dictionary<int, AtlasGlyph> glyphs = new();
    private readonly GlyphPages pages;
    private readonly float rasterScale;
    private readonly int ascentPixels;

    internal GlyphAtlas(FontFace face, int rasterSize, GlyphPages pages)
    {
        Face = face;
        RasterSize = Math.Clamp(rasterSize, MinRasterSize, MaxRasterSize);
        this.pages = pages;
        // The rasteriser scales by the hhea ascender-to-descender height and puts bitmap tops
        // relative to the truncated scaled ascent; the same float sums recover baseline offsets.
        var (ascent, descent) = (Units(face, face.Ascender), Units(face, face.Descender));
        rasterScale = RasterSize / (float)Math.Max(1, ascent - descent);
        ascentPixels = (int)(ascent * rasterScale);
        EmPixels = rasterScale * face.UnitsPerEm;
    }

    /// <summary>The face the atlas rasterises.</summary>
    public FontFace Face { get; }

    /// <summary>Raylib's font size the glyphs were rasterised at.</summary>
    public int RasterSize { get; }

    /// <summary>The em size of the rasterised glyphs, in pixels.</summary>
    public float EmPixels { get; }

    /// <summary>The raster size whose em is closest to <paramref name="emPixels"/> on screen.</summary>
    public static int RasterSizeFor(FontFace face, float emPixels) =>
        Math.Clamp((int)MathF.Round(emPixels * (Units(face, face.Ascender) - Units(face, face.Descender)) / face.UnitsPerEm),
            MinRasterSize, MaxRasterSize);

    /// <summary>
    /// Rasterises, in one batch, the code points of <paramref name="needed"/> not in the atlas yet;
    /// false when the pages ran out of room first (the glyphs placed so far stay). Code points the
    /// face lacks and blank ones are remembered as blank.
    /// </summary>
    internal bool TryAdd(HashSet<int> needed)
    {
        var missing = new List<int>();
        foreach (var codepoint in needed)
            if (!glyphs.ContainsKey(codepoint)) missing.Add(codepoint);
        return missing.Count == 0 || Rasterise(missing);
    }

    /// <summary>Remembers code points as blank, so text too large for the pages draws without them instead of retrying every frame.</summary>
    internal void AddBlank(HashSet<int> codepoints)
    {
        foreach (var codepoint in codepoints) glyphs.TryAdd(codepoint, AtlasGlyph.Blank);
    }

    internal bool TryGet(int codepoint, out AtlasGlyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    internal Texture2D PageTexture(int page) => pages.Texture(page);

    // Returns false when the pages ran out of room before every glyph was placed.
    private unsafe bool Rasterise(List<int> codepoints)
    {
        var inked = new List<int>(codepoints.Count);
        foreach (var codepoint in codepoints)
        {
            // Only ask the rasteriser for glyphs the face has: it leaves other entries unset.
            if (IsBlank(codepoint) || !Face.HasGlyph(codepoint)) glyphs[codepoint] = AtlasGlyph.Blank;
            else inked.Add(codepoint);
        }
        if (inked.Count == 0) return true;

        var font = Face.ToStandaloneFontBytes();
        var codes = inked.ToArray();
        GlyphInfo* infos;
        fixed (byte* data = font)
        fixed (int* list = codes)
            infos = Raylib_cs.Raylib.LoadFontData(data, font.Length, RasterSize, list, codes.Length, FontType.Default);
        if (infos == null)
        {
            Log.Error($"Could not rasterise glyphs of {Face} at size {RasterSize}; they are drawn blank.");
            foreach (var c in codes) glyphs[c] = AtlasGlyph.Blank;
            return true;
        }
        try
        {
            for (var i = 0; i < codes.Length; i++)
                if (!Place(codes[i], infos[i])) return false;
            return true;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(infos, codes.Length);
        }
    }

    private unsafe bool Place(int codepoint, GlyphInfo info)
    {
        var image = info.Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            glyphs[codepoint] = AtlasGlyph.Blank;
            return true;
        }
        if (!pages.TryPlace(image.Width, image.Height, out var page, out var x, out var y)) return false;
        pages.Upload(page, x, y, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height));
        glyphs[codepoint] = new AtlasGlyph(page, x, y, image.Width, image.Height, info.OffsetX, info.OffsetY - ascentPixels);
        return true;
    }

    private static bool IsBlank(int codepoint) =>
        !Rune.IsValid(codepoint) || Rune.IsWhiteSpace(new Rune(codepoint)) || Rune.IsControl(new Rune(codepoint));

    private static int Units(FontFace face, float ems) => (int)MathF.Round(ems * face.UnitsPerEm);
}
