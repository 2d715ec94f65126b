using Dovel.Engine.Raylib.Text;

namespace Dovel.Desktop.Tests;

public class GlyphShelvesTests
{
    private const int Pad = GlyphShelves.Padding;

    // Glyphs of many sizes, as a screen of mixed text asks for them, in the order they come.
    private static readonly (int W, int H)[] MixedText =
        [(12, 20), (30, 40), (11, 18), (9, 3), (31, 38), (60, 90), (12, 19), (58, 85), (8, 4), (29, 40), (200, 210), (10, 16)];

    [Fact]
    public void Rectangles_stay_inside_the_page_and_apart_by_the_padding()
    {
        var shelves = new GlyphShelves(128, 1024);
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach (var (w, h) in MixedText.Where(g => g.W + 2 * Pad <= 128))
        {
            Assert.True(shelves.TryPlace(w, h, out var x, out var y));
            placed.Add((x, y, w, h));
        }
        foreach (var a in placed)
        {
            Assert.True(a.X >= Pad && a.Y >= Pad && a.X + a.W + Pad <= 128 && a.Y + a.H + Pad <= shelves.UsedHeight, $"{a} leaves the used area");
            foreach (var b in placed.Where(b => b != a))
                Assert.False(a.X < b.X + b.W + Pad && b.X < a.X + a.W + Pad && a.Y < b.Y + b.H + Pad && b.Y < a.Y + a.H + Pad, $"{a} and {b} touch");
        }
    }

    [Fact]
    public void Glyphs_of_one_size_share_a_shelf_and_the_used_height_is_only_what_the_shelves_need()
    {
        var shelves = new GlyphShelves(1024, 1024);
        foreach (var h in new[] { 20, 19, 18, 16, 20 })
            Assert.True(shelves.TryPlace(10, h, out _, out var y) && y == Pad);
        Assert.Equal(Pad + 20 + Pad, shelves.UsedHeight);
        // A much shorter glyph opens a shelf of its own rather than wasting the tall one's height.
        Assert.True(shelves.TryPlace(10, 4, out _, out var low));
        Assert.Equal(Pad + 20 + Pad, low);
        Assert.Equal(low + 4 + Pad, shelves.UsedHeight);
    }

    // A 64-wide page whose first shelf holds a 56 x 20 glyph.
    [Theory]
    [InlineData(60, 10, 24, false)] // no room beside and none below: full
    [InlineData(60, 10, 60, true)]  // a second shelf fits below
    [InlineData(61, 10, 60, false)] // wider than the page less its padding
    [InlineData(10, 40, 60, false)] // taller than what is left below
    [InlineData(0, 0, 60, false)]   // nothing to place
    public void A_page_that_cannot_take_a_glyph_says_so_and_stays_as_it_was(int width, int height, int maxHeight, bool fits)
    {
        var shelves = new GlyphShelves(64, maxHeight);
        Assert.True(shelves.TryPlace(56, 20, out _, out _));
        var used = shelves.UsedHeight;
        Assert.Equal(fits, shelves.TryPlace(width, height, out _, out _));
        if (!fits) Assert.Equal(used, shelves.UsedHeight);
    }
}
