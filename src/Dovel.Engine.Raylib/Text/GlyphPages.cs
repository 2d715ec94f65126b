using System.Numerics;
using Raylib_cs;

namespace Dovel.Engine.Raylib.Text;

/// <summary>
/// The textures every glyph atlas draws from: glyphs of all faces and sizes packed together, so a
/// screen of twenty text sizes fills a fraction of one page instead of a page each. Pages come in
/// as needed up to a memory budget; a glyph wider or taller than a page gets a page of its own size.
/// Main thread only.
/// </summary>
internal sealed class GlyphPages : IDisposable
{
    public const int PageSize = 1024;

    private readonly List<AtlasPage> pages = new();
    private readonly long maxBytes;
    private byte[] scratch = new byte[64 * 64 * 2];

    public GlyphPages(long maxBytes) => this.maxBytes = maxBytes;

    public int Count => pages.Count;

    /// <summary>Glyph bitmaps placed since the pages were made, over every restart (for measuring).</summary>
    public long Placed { get; private set; }

    /// <summary>Video memory the pages hold now.</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var page in pages) sum += page.Bytes;
            return sum;
        }
    }

    public Texture2D Texture(int page) => pages[page].Texture;

    /// <summary>Reserves a rectangle on a page; false when the budget allows no page that takes it.</summary>
    public bool TryPlace(int width, int height, out int page, out int x, out int y)
    {
        Placed++;
        for (page = 0; page < pages.Count; page++)
            if (pages[page].TryPlace(width, height, out x, out y)) return true;
        var pad = 2 * GlyphShelves.Padding;
        var size = (int)Math.Max(PageSize, BitOperations.RoundUpToPowerOf2((uint)(Math.Max(width, height) + pad)));
        long reserved = 0;
        foreach (var p in pages) reserved += p.MaxBytes;
        x = y = 0;
        // The first page always comes, whatever the budget: text must be able to draw.
        if (pages.Count > 0 && reserved + (long)size * size * 2 > maxBytes) return false;
        pages.Add(new AtlasPage(size, size));
        page = pages.Count - 1;
        return pages[page].TryPlace(width, height, out x, out y);
    }

    public void Upload(int page, int x, int y, int width, int height, ReadOnlySpan<byte> coverage)
    {
        if (scratch.Length < width * height * 2) scratch = new byte[(int)BitOperations.RoundUpToPowerOf2((uint)(width * height * 2))];
        pages[page].Upload(x, y, width, height, coverage, scratch);
    }

    /// <summary>Drops every page; later glyphs fill fresh ones.</summary>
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
    }

    public void Dispose() => Clear();
}
