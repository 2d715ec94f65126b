using System.Runtime.InteropServices;
using SkiaSharp;
using Dovel.Content.Build;

namespace Dovel.Content.Art;

/// <summary>Where one sprite landed: its page and its rectangle on that page (y from the top).</summary>
public readonly record struct PackedSprite(SpriteImage Sprite, int Page, SKRectI Rect);

/// <summary>
/// A deterministic shelf packer: sprites sorted by height, then width, then name, laid in rows with a 2 px
/// gap. A page that takes everything left is laid out at the width (in steps of 32 up to 2048) that
/// gives the smallest page; a page that cannot is 2048 wide. Either way the page is cut to what it
/// holds, since the game keeps every pixel of a page in memory while it draws from it.
/// </summary>
public static class AtlasPacker
{
    /// <summary>Gap between sprites and around the page edge.</summary>
    public const int Padding = 2;

    /// <summary>Largest page side.</summary>
    public const int MaxPageSize = 2048;

    private const int WidthStep = 32;

    /// <summary>Packs the sprites; returns each placement and the size of every page.</summary>
    public static (IReadOnlyList<PackedSprite> Placements, IReadOnlyList<SKSizeI> Pages) Pack(IEnumerable<SpriteImage> sprites)
    {
        var left = sprites
            .OrderByDescending(s => s.Height).ThenByDescending(s => s.Width).ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        foreach (var s in left)
            if (s.Width + 2 * Padding > MaxPageSize || s.Height + 2 * Padding > MaxPageSize)
                throw new ContentBuildException($"Sprite '{s.Name}' ({s.Width}x{s.Height}) is larger than an atlas page.");

        var placements = new List<PackedSprite>();
        var pages = new List<SKSizeI>();
        while (left.Count > 0)
        {
            var page = pages.Count;
            List<(SpriteImage, SKRectI)>? fit = null;
            var size = SKSizeI.Empty;
            for (var width = WidthStep; width <= MaxPageSize; width += WidthStep)
            {
                var placed = Shelve(left, width, MaxPageSize);
                if (placed.Count < left.Count) continue;
                var bounds = Bounds(placed);
                if (fit is null || (long)bounds.Width * bounds.Height < (long)size.Width * size.Height) (fit, size) = (placed, bounds);
            }
            if (fit is null)
            {
                fit = Shelve(left, MaxPageSize, MaxPageSize);
                size = Bounds(fit);
            }
            foreach (var (sprite, rect) in fit) placements.Add(new PackedSprite(sprite, page, rect));
            var taken = fit.Select(f => f.Item1).ToHashSet();
            left = left.Where(s => !taken.Contains(s)).ToList();
            pages.Add(size);
        }
        return (placements, pages);
    }

    // The page that holds the placements, with the gap kept on its right and bottom edges too.
    private static SKSizeI Bounds(List<(SpriteImage, SKRectI)> placed) =>
        new(placed.Max(p => p.Item2.Right) + Padding, placed.Max(p => p.Item2.Bottom) + Padding);

    private static List<(SpriteImage, SKRectI)> Shelve(List<SpriteImage> sprites, int width, int height)
    {
        var placed = new List<(SpriteImage, SKRectI)>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var s in sprites)
        {
            if (x + s.Width + Padding > width) { x = Padding; y += shelf + Padding; shelf = 0; }
            if (s.Width + 2 * Padding > width || y + s.Height + Padding > height) continue;
            placed.Add((s, SKRectI.Create(x, y, s.Width, s.Height)));
            x += s.Width + Padding;
            shelf = Math.Max(shelf, s.Height);
        }
        return placed;
    }

    /// <summary>Draws one page: each sprite at its place, its edge pixels repeated one pixel outwards so filtering never pulls in the gap.</summary>
    public static SKBitmap RenderPage(IEnumerable<PackedSprite> placements, SKSizeI size)
    {
        var page = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        page.Erase(SKColors.Transparent);
        // Raw pixel copies: going through colours would unpremultiply and round faint edge pixels.
        var dst = MemoryMarshal.Cast<byte, uint>(page.GetPixelSpan());
        foreach (var p in placements)
        {
            var src = MemoryMarshal.Cast<byte, uint>(p.Sprite.Bitmap.GetPixelSpan());
            int w = p.Sprite.Width, h = p.Sprite.Height;
            var r = p.Rect;
            for (var sy = -1; sy <= h; sy++)
            {
                var py = r.Top + sy;
                if (py < 0 || py >= size.Height) continue;
                var row = Math.Clamp(sy, 0, h - 1) * w;
                for (var sx = -1; sx <= w; sx++)
                {
                    var px = r.Left + sx;
                    if (px < 0 || px >= size.Width) continue;
                    dst[py * size.Width + px] = src[row + Math.Clamp(sx, 0, w - 1)];
                }
            }
        }
        return page;
    }
}
