/*
 * Draws the count sprites and measures the blank columns beside their lettering, since a sprite
 * with wide or uneven margins would leave gaps when digits are set side by side.
 */
using Dovel.Content.Art;

namespace Dovel.Content.Tests;

public class CountArtTests
{
    // The blank columns beside a sprite's lettering, left and right.
    private static (int Left, int Right) Margins(SpriteImage sprite)
    {
        // Alpha of 16 or less counts as blank, so a faint edge does not widen the lettering.
        bool Inked(int x) => Enumerable.Range(0, sprite.Height).Any(y => sprite.Bitmap.GetPixel(x, y).Alpha > 16);
        var first = Enumerable.Range(0, sprite.Width).First(Inked);
        var last = Enumerable.Range(0, sprite.Width).Last(Inked);
        // For a width of 40 with ink from column 3 to 35, this gives (3, 4).
        return (first, sprite.Width - 1 - last);
    }

    [Fact]
    public void Each_count_sprite_is_as_wide_as_its_own_lettering_so_play_can_set_them_side_by_side()
    {
        var sprites = PlayArt.DrawCounts().ToList();
        try
        {
            foreach (var sprite in sprites)
            {
                var (left, right) = Margins(sprite);
                Assert.True(left <= 8 && right <= 8 && Math.Abs(left - right) <= 2, $"{sprite.Name}: {left} px blank on the left, {right} on the right");
            }
            var width = sprites.ToDictionary(s => s.Name, s => s.Width);
            Assert.True(width["text_12"] > width["text_3"] + 10 && width["text_g_18"] > width["text_g_3"] + 10, "two digits are wider than one");
        }
        finally { sprites.ForEach(s => s.Dispose()); }
    }
}
