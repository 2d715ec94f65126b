using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Text;
using Raylib_cs;
using Font = Dovel.Engine.Text.Font;

namespace Dovel.Engine.Raylib.Text;

/// <summary>
/// Draws laid-out text in the window at exactly the positions the managed layout computed, from
/// glyph atlases rasterised at the on-screen pixel size (so scaled windows stay crisp), or at the
/// coarser size its caller asks for while the text's scale animates. Keeps one
/// atlas per face and raster size, all on shared pages; when the pages reach their memory budget
/// the cache starts again with the text being drawn. Main thread only.
/// </summary>
public sealed class RaylibTextDrawer : IDisposable
{
    /// <summary>Within this ratio of the atlas size glyphs are drawn 1:1 on whole pixels, never resampled.</summary>
    private const float SnapTolerance = 0.04f;

    private readonly Dictionary<(FontFace Face, int RasterSize), GlyphAtlas> atlases = new();
    private readonly Dictionary<FontFace, HashSet<int>> neededByFace = new();
    private readonly GlyphPages pages;
    private bool reportedOverflow;

    /// <summary>Creates a drawer whose glyphs together keep to about <paramref name="maxTextureBytes"/> of video memory.</summary>
    public RaylibTextDrawer(long maxTextureBytes = 16L * 1024 * 1024) => pages = new GlyphPages(maxTextureBytes);

    /// <summary>Video memory the glyph pages hold now.</summary>
    public long TextureBytes => pages.Bytes;

    /// <summary>How many (face, raster size) atlases the cache holds now.</summary>
    public int AtlasCount => atlases.Count;

    /// <summary>How many glyph bitmaps were rasterised and placed so far, over every restart.</summary>
    public long RasterisedGlyphs => pages.Placed;

    /// <summary>How many times the pages filled up and the cache started again.</summary>
    public int Restarts { get; private set; }

    /// <summary>
    /// Draws a layout with its box's top-left at <paramref name="origin"/> (screen pixels) and
    /// <paramref name="scale"/> screen pixels per reference unit.
    /// </summary>
    public void Draw(TextLayoutResult layout, Vector2 origin, float scale, Color color) =>
        Draw(layout.Glyphs, layout.FontSize * scale, origin, scale, color);

    /// <summary>
    /// Draws glyphs laid out at em size <paramref name="pixelSize"/> / <paramref name="scale"/>:
    /// each at origin + position × scale, rasterised for an em of <paramref name="pixelSize"/> pixels.
    /// Glyphs not yet in an atlas are added first, in one batch per face.
    /// </summary>
    public void Draw(IReadOnlyList<PositionedGlyph> glyphs, float pixelSize, Vector2 origin, float scale, Color color) =>
        Draw(glyphs, pixelSize, pixelSize, origin, scale, color);

    /// <summary>
    /// Draws glyphs as above, their bitmaps rasterised for an em of <paramref name="rasterSize"/> pixels
    /// and drawn scaled to <paramref name="pixelSize"/>. Text at rest passes the two equal and draws on
    /// whole pixels; text whose scale animates passes a coarse step, so its frames share a few atlases
    /// instead of rasterising every size they pass through, and draws at sub-pixel positions so it
    /// grows smoothly.
    /// </summary>
    public void Draw(IReadOnlyList<PositionedGlyph> glyphs, float pixelSize, float rasterSize, Vector2 origin, float scale, Color color)
    {
        if (glyphs.Count == 0 || pixelSize <= 0 || rasterSize <= 0 || scale <= 0) return;
        // Text drawn before finds all its glyphs rasterised; only new glyphs take the batching path.
        if (!AllRasterised(glyphs, rasterSize)) Rasterise(glyphs, rasterSize);
        var atRest = rasterSize == pixelSize;

        FontFace? face = null;
        GlyphAtlas? atlas = null;
        var ratio = 1f;
        var snap = false;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (!ReferenceEquals(glyph.Font.Face, face))
            {
                face = glyph.Font.Face;
                atlas = Atlas(face, rasterSize);
                ratio = pixelSize / atlas.EmPixels;
                snap = atRest && MathF.Abs(ratio - 1f) < SnapTolerance;
            }
            if (!atlas!.TryGet(glyph.Codepoint, out var entry) || !entry.HasInk) continue;
            var pen = origin + new Vector2(glyph.X, glyph.Baseline) * scale;
            var source = new Rectangle(entry.X, entry.Y, entry.Width, entry.Height);
            Rectangle target = snap
                ? new Rectangle(MathF.Round(pen.X) + entry.OffsetX, MathF.Round(pen.Y) + entry.OffsetY, entry.Width, entry.Height)
                : new Rectangle(pen.X + entry.OffsetX * ratio, pen.Y + entry.OffsetY * ratio, entry.Width * ratio, entry.Height * ratio);
            Raylib_cs.Raylib.DrawTexturePro(atlas.PageTexture(entry.Page), source, target, Vector2.Zero, 0f, color);
        }
    }

    private bool AllRasterised(IReadOnlyList<PositionedGlyph> glyphs, float pixelSize)
    {
        FontFace? face = null;
        GlyphAtlas? atlas = null;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (!ReferenceEquals(glyph.Font.Face, face))
            {
                face = glyph.Font.Face;
                if (!atlases.TryGetValue((face, GlyphAtlas.RasterSizeFor(face, pixelSize)), out atlas)) return false;
            }
            if (!atlas!.TryGet(glyph.Codepoint, out _)) return false;
        }
        return true;
    }

    // Adds the missing glyphs in one batch per face. When the pages are full the cache starts again
    // with only this text, so the pages hold what is on screen now.
    private void Rasterise(IReadOnlyList<PositionedGlyph> glyphs, float pixelSize)
    {
        foreach (var set in neededByFace.Values) set.Clear();
        foreach (var glyph in glyphs)
        {
            if (!neededByFace.TryGetValue(glyph.Font.Face, out var set))
                neededByFace[glyph.Font.Face] = set = new HashSet<int>();
            set.Add(glyph.Codepoint);
        }
        if (AddAll(pixelSize)) return;
        Clear();
        Restarts++;
        if (AddAll(pixelSize)) return;
        // More glyphs than the pages can hold at once: the rest draw blank rather than the cache
        // starting again every frame.
        foreach (var (face, set) in neededByFace)
            if (set.Count > 0) Atlas(face, pixelSize).AddBlank(set);
        if (reportedOverflow) return;
        reportedOverflow = true;
        Log.Warning($"The glyph cache cannot hold the {glyphs.Count} glyphs of one text at size {pixelSize:F0}; some draw blank.");
    }

    private bool AddAll(float pixelSize)
    {
        foreach (var (face, set) in neededByFace)
            if (set.Count > 0 && !Atlas(face, pixelSize).TryAdd(set)) return false;
        return true;
    }

    /// <summary>The atlas that draws <paramref name="face"/> at an em of <paramref name="pixelSize"/> pixels, made on first use.</summary>
    public GlyphAtlas Atlas(FontFace face, float pixelSize)
    {
        var key = (face, GlyphAtlas.RasterSizeFor(face, pixelSize));
        if (!atlases.TryGetValue(key, out var atlas))
        {
            atlas = new GlyphAtlas(face, key.Item2, pages);
            atlases[key] = atlas;
        }
        return atlas;
    }

    /// <summary>Unloads every glyph texture.</summary>
    public void Dispose() => Clear();

    private void Clear()
    {
        pages.Clear();
        atlases.Clear();
    }
}
