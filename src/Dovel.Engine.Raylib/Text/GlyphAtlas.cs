using System.Numerics;
using System.Text;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Text;
using Raylib_cs;

namespace Dovel.Engine.Raylib.Text;

/// <summary>
/// The glyphs of one face rasterised at one pixel size (through Raylib's font rasteriser), packed
/// into a few textures. Glyphs are added on demand in batches, each costing only its own
/// rasterisation and upload; when the pages are full the atlas starts again with what is needed
/// now, so memory stays bounded. Main thread only (it touches textures).
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    private const int MinRasterSize = 6;
    private const int MaxRasterSize = 400;

    private readonly Dictionary<int, AtlasGlyph> glyphs = new();
    private readonly List<AtlasPage> pages = new();
    private readonly int maxPages;
    private readonly int pageSize;
    private readonly float rasterScale;
    private readonly int ascentPixels;
    private bool reportedOverflow;

    /// <summary>Creates an empty atlas of <paramref name="face"/> rasterised at <paramref name="rasterSize"/>.</summary>
    /// <param name="face">The face whose glyphs the atlas holds.</param>
    /// <param name="rasterSize">Raylib's font size: pixels from the face's ascender to its descender.</param>
    /// <param name="maxPages">How many textures the atlas may use before it starts again.</param>
    public GlyphAtlas(FontFace face, int rasterSize, int maxPages = 4)
    {
        Face = face;
        RasterSize = Math.Clamp(rasterSize, MinRasterSize, MaxRasterSize);
        this.maxPages = Math.Max(1, maxPages);
        pageSize = (int)Math.Clamp(BitOperations.RoundUpToPowerOf2((uint)(RasterSize * 12)), 256u, 2048u);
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

    /// <summary>Video memory held by the atlas's pages.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>A clock value set by the owner on every use, for evicting the least recently used atlas.</summary>
    public long LastUsed { get; set; }

    /// <summary>The raster size whose em is closest to <paramref name="emPixels"/> on screen.</summary>
    public static int RasterSizeFor(FontFace face, float emPixels) =>
        Math.Clamp((int)MathF.Round(emPixels * (Units(face, face.Ascender) - Units(face, face.Descender)) / face.UnitsPerEm),
            MinRasterSize, MaxRasterSize);

    /// <summary>
    /// Makes sure every code point of <paramref name="needed"/> is in the atlas, rasterising the
    /// missing ones in one batch. Code points the face lacks and blank ones are remembered as blank.
    /// </summary>
    public void Ensure(IReadOnlyCollection<int> needed)
    {
        var missing = needed.Where(c => !glyphs.ContainsKey(c)).Distinct().ToList();
        if (missing.Count == 0) return;
        if (Rasterise(missing)) return;
        // Out of room: start again with only what this call needs, so the pages hold today's text.
        Clear();
        var all = needed.Distinct().ToList();
        if (Rasterise(all)) return;
        // More glyphs than the pages can hold at once: the rest draw blank rather than rebuilding
        // the atlas every frame.
        foreach (var codepoint in all) glyphs.TryAdd(codepoint, AtlasGlyph.Blank);
        if (reportedOverflow) return;
        reportedOverflow = true;
        Log.Warning($"Glyph atlas of {Face} at size {RasterSize} cannot hold {all.Count} glyphs at once; some draw blank.");
    }

    internal bool TryGet(int codepoint, out AtlasGlyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    internal Texture2D PageTexture(int page) => pages[page].Texture;

    /// <summary>Drops every glyph and texture; later calls fill the atlas afresh.</summary>
    public void Clear()
    {
        // Once the window has closed its context took the textures with it; touching GL would crash.
        if (pages.Count > 0 && Raylib_cs.Raylib.IsWindowReady())
        {
            // Quads already batched may still sample these textures; draw them before the textures go.
            Rlgl.DrawRenderBatchActive();
            foreach (var page in pages) page.Dispose();
        }
        pages.Clear();
        TextureBytes = 0;
        glyphs.Clear();
    }

    /// <inheritdoc/>
    public void Dispose() => Clear();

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
        if (!TryPlace(image.Width, image.Height, out var page, out var x, out var y)) return false;
        pages[page].Upload(x, y, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height));
        glyphs[codepoint] = new AtlasGlyph(page, x, y, image.Width, image.Height, info.OffsetX, info.OffsetY - ascentPixels);
        return true;
    }

    private bool TryPlace(int width, int height, out int page, out int x, out int y)
    {
        page = pages.Count - 1;
        if (page >= 0 && pages[page].TryPlace(width, height, out x, out y)) return true;
        x = y = 0;
        if (pages.Count >= maxPages) return false;
        var size = Math.Max(pageSize, (int)BitOperations.RoundUpToPowerOf2((uint)(Math.Max(width, height) + 2 * AtlasPage.Padding)));
        pages.Add(new AtlasPage(size));
        TextureBytes += pages[^1].Bytes;
        page = pages.Count - 1;
        return pages[page].TryPlace(width, height, out x, out y);
    }

    private static bool IsBlank(int codepoint) =>
        !Rune.IsValid(codepoint) || Rune.IsWhiteSpace(new Rune(codepoint)) || Rune.IsControl(new Rune(codepoint));

    private static int Units(FontFace face, float ems) => (int)MathF.Round(ems * face.UnitsPerEm);
}
