/*
 * Packs blank sprites of chosen sizes with AtlasPacker.Pack and checks the returned placements and
 * page sizes; pixels are not looked at. One test bounds the wasted area of a single page, the
 * other forces several pages and checks their limits and exact size. Both hand their placements to
 * AssertApart, which takes the placements of one page at a time.
 */
using Dovel.Content.Art;
using SkiaSharp;

namespace Dovel.Content.Tests;

public class AtlasPackerTests
{
    private static SpriteImage Sprite(string name, int width, int height) => new(name, new SKBitmap(width, height), SliceBorder.None);

    [Fact]
    public void A_page_is_cut_to_what_it_holds_and_no_two_sprites_touch()
    {
        // A tall title picture with logos, as the title atlas has: a square power-of-two page would be mostly empty.
        var sprites = new[] { Sprite("back", 720, 1280), Sprite("logo", 560, 250), Sprite("mark", 280, 330), Sprite("badge", 120, 120) };
        var (placements, pages) = AtlasPacker.Pack(sprites);
        var page = Assert.Single(pages);
        var area = sprites.Sum(s => (long)(s.Width + AtlasPacker.Padding) * (s.Height + AtlasPacker.Padding));
        // The sprites alone cover 1,168,400 pixels; a 2048 x 2048 page has 4,194,304, far over the
        // 1.3 times allowed here.
        Assert.True((long)page.Width * page.Height < area * 13 / 10, $"a {page.Width} x {page.Height} page for {area} pixels of sprites");
        AssertApart(placements, page);
    }

    [Fact]
    public void Sprites_that_fill_more_than_a_page_go_on_full_width_pages_cut_to_their_height()
    {
        var sprites = Enumerable.Range(0, 40).Select(i => Sprite($"s{i:D2}", 500, 300 + i)).ToArray();
        var (placements, pages) = AtlasPacker.Pack(sprites);
        Assert.True(pages.Count >= 2);
        Assert.All(pages, p => Assert.True(p.Width <= AtlasPacker.MaxPageSize && p.Height <= AtlasPacker.MaxPageSize, $"{p}"));
        Assert.Equal(sprites.Length, placements.Count);
        for (var i = 0; i < pages.Count; i++)
        {
            // Rectangles on different pages may overlap, so placements are compared only within
            // their page.
            var onPage = placements.Where(p => p.Page == i).ToList();
            AssertApart(onPage, pages[i]);
            // The furthest right and bottom edges plus padding must equal the page size exactly. A
            // page without sprites fails too, because Max throws on an empty sequence.
            Assert.Equal(new SKSizeI(onPage.Max(p => p.Rect.Right) + AtlasPacker.Padding, onPage.Max(p => p.Rect.Bottom) + AtlasPacker.Padding), pages[i]);
        }
    }

    private static void AssertApart(IReadOnlyList<PackedSprite> placements, SKSizeI page)
    {
        const int pad = AtlasPacker.Padding;
        foreach (var a in placements)
        {
            var r = a.Rect;
            Assert.True(r.Left >= pad && r.Top >= pad && r.Right + pad <= page.Width && r.Bottom + pad <= page.Height, $"{a.Sprite.Name} at {r} leaves the {page} page");
            foreach (var b in placements.Where(b => b.Sprite != a.Sprite))
            {
                // Only one of the two rectangles is grown, so a gap of exactly the padding passes:
                // edges that merely meet do not intersect.
                var grown = SKRectI.Inflate(b.Rect, pad, pad);
                Assert.False(grown.IntersectsWith(r), $"{a.Sprite.Name} and {b.Sprite.Name} touch");
            }
        }
    }
}
