using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>One encoded page of an atlas and the sprites on it.</summary>
public sealed record EncodedPage(byte[] Png, IReadOnlyList<PackedSprite> Placements);

/// <summary>
/// Packs an atlas's sprites into pages stored as palette PNG wherever 256 colours hold every sprite on the page
/// within <see cref="PalettePng.Bound"/>, each sprite judged on its own rectangle. The sprites one palette cannot
/// hold (the dimming black among warm colours, a blue gauge among green buttons) go on pages of their own with a
/// palette of their own, up to a few such sets; only what still strays after that is stored in full colour.
/// </summary>
public static class PalettePages
{
    // Sets of pages, each with palettes made for what the sets before could not hold. Each set is another texture a
    // screen may switch to while it draws; past a few, what is left is better kept together in full colour.
    private const int Sets = 4;

    /// <summary>
    /// The pages, palette ones first, each placement numbered with its page's place in the list;
    /// <paramref name="fullColour"/> encodes the pages that stay full colour.
    /// </summary>
    public static IReadOnlyList<EncodedPage> Pack(IReadOnlyList<SpriteImage> sprites, Func<SKBitmap, byte[]> fullColour)
    {
        var pages = Encode(sprites, fullColour);
        return [.. pages.Select((p, i) => p with { Placements = [.. p.Placements.Select(s => s with { Page = i })] })];
    }

    private static List<EncodedPage> Encode(IReadOnlyList<SpriteImage> sprites, Func<SKBitmap, byte[]> fullColour)
    {
        var pages = new List<EncodedPage>();
        var left = sprites.ToList();
        var full = new HashSet<SpriteImage>();
        for (var set = 0; set < Sets && left.Count > 0; set++)
        {
            var (settled, hopeless) = Settle(left);
            pages.AddRange(settled);
            full.UnionWith(hopeless);
            var placed = settled.SelectMany(p => p.Placements).Select(p => p.Sprite).ToHashSet();
            left = left.Where(s => !placed.Contains(s) && !full.Contains(s)).ToList();
        }
        full.UnionWith(left);
        if (full.Count == 0) return pages;
        var (placements, sizes) = AtlasPacker.Pack(sprites.Where(full.Contains));
        for (var page = 0; page < sizes.Count; page++)
        {
            var onPage = placements.Where(p => p.Page == page).ToList();
            using var bitmap = AtlasPacker.RenderPage(onPage, sizes[page]);
            pages.Add(new EncodedPage(fullColour(bitmap), onPage));
        }
        return pages;
    }

    // The palette pages of as many of the sprites as one set's palettes hold: each round drops the sprites that
    // stray, or the worse half of them when all do, until every page passes whole. Beside them, a sprite that strays
    // on a page of its own: no palette holds it.
    private static (List<EncodedPage> Pages, IReadOnlyList<SpriteImage> Hopeless) Settle(IReadOnlyList<SpriteImage> sprites)
    {
        var candidates = sprites.ToList();
        while (true)
        {
            var tried = Try(candidates);
            var failed = tried.SelectMany(t => t.Failed).OrderByDescending(f => f.Excess).ToList();
            if (failed.Count == 0)
                return ([.. tried.Select(t => new EncodedPage(PalettePng.Write(t.Quantized), t.Placements))], []);
            if (candidates.Count == 1) return ([], candidates);
            if (failed.Count == candidates.Count) failed = failed[..(failed.Count / 2)];
            var dropped = failed.Select(f => f.Sprite).ToHashSet();
            candidates = candidates.Where(s => !dropped.Contains(s)).ToList();
        }
    }

    private sealed record Tried(QuantizedPicture Quantized, IReadOnlyList<PackedSprite> Placements, IReadOnlyList<(SpriteImage Sprite, double Excess)> Failed);

    // Packs the sprites, quantizes every page and names the sprites whose rectangles stray past the bound.
    private static List<Tried> Try(IReadOnlyList<SpriteImage> sprites)
    {
        var (placements, sizes) = AtlasPacker.Pack(sprites);
        var tried = new Tried[sizes.Count];
        Parallel.For(0, sizes.Count, page =>
        {
            var onPage = placements.Where(p => p.Page == page).ToList();
            using var bitmap = AtlasPacker.RenderPage(onPage, sizes[page]);
            var pixels = PalettePng.Straight(bitmap);
            var quantized = PaletteQuantizer.Quantize(pixels, bitmap.Width, bitmap.Height);
            var failed = onPage.Select(p => (p.Sprite, Excess: PalettePng.Measure(pixels, quantized, p.Rect).Excess(PalettePng.Bound)))
                .Where(f => f.Excess > 1).ToList();
            tried[page] = new Tried(quantized, onPage, failed);
        });
        return [.. tried];
    }
}
