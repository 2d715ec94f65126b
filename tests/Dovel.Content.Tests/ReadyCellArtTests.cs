using SkiaSharp;
using Dovel.Content.Art;

namespace Dovel.Content.Tests;

/// <summary>The ready popup's stage cells as drawn: a stage not yet open shows its padlock, however wide its row.</summary>
public class ReadyCellArtTests
{
    [Theory]
    [InlineData("ready_cell_locked_d")]
    [InlineData("ready_cell_locked_h")]
    public void A_locked_cell_draws_a_padlock_inside_its_right_border_in_the_brown_of_the_locked_number(string name)
    {
        var sprites = ReadyArt.Draw().ToList();
        var cell = sprites.Single(s => s.Name == name);
        var bitmap = cell.Bitmap;
        var lockLeft = bitmap.Width - ReadyArt.LockFromRight - 20;
        // Left of the right border the picture stretches with the row: no part of the lock may lie there.
        Assert.True(bitmap.Width - cell.Border.Right <= lockLeft, $"the lock starts at {lockLeft}, inside the stretched middle (border {cell.Border.Right})");

        var brown = new SKColor(190, 136, 99);
        int Brown(int from, int to)
        {
            var n = 0;
            for (var y = 0; y < bitmap.Height; y++)
                for (var x = from; x < to; x++)
                    if (Near(bitmap.GetPixel(x, y), brown)) n++;
            return n;
        }
        Assert.True(Brown(lockLeft, bitmap.Width - ReadyArt.LockFromRight + 20) > 400, "the padlock is drawn");
        Assert.Equal(0, Brown(0, lockLeft));
        foreach (var s in sprites) s.Dispose();
    }

    private static bool Near(SKColor a, SKColor b) =>
        a.Alpha > 200 && Math.Abs(a.Red - b.Red) < 12 && Math.Abs(a.Green - b.Green) < 12 && Math.Abs(a.Blue - b.Blue) < 12;
}
