using SkiaSharp;

namespace Dovel.Content.Art.Stages;

/// <summary>
/// Whether a piece, as the game decodes it, still works over its picture: it meets the picture round it without a
/// visible seam, and its change still shows through the encoder's noise.
/// </summary>
public static class PieceFit
{
    /// <summary>Most a piece's edge may differ from the picture under it on average, and at its worst pixel (largest channel step).</summary>
    public const double MeanSeam = 6;

    public const int WorstSeam = 48;

    /// <summary>Fewest pixels that must visibly differ between a piece and the picture under it.</summary>
    public const int VisibleChange = 40;

    public static bool Fits(MapPiece piece, SKBitmap picture)
    {
        var (mean, worst) = Seam(piece, picture);
        if (mean > MeanSeam || worst > WorstSeam) return false;
        using var under = new SKBitmap(new SKImageInfo(piece.Rect.Width, piece.Rect.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (!picture.ExtractSubset(under, piece.Rect)) return false;
        using var copy = under.Copy();
        return MapPainter.ChangedPixels(copy, piece.Sprite.Bitmap) >= VisibleChange;
    }

    /// <summary>How far the piece's outermost pixels differ from the picture's pixels under them: on average and at most.</summary>
    public static (double Mean, int Worst) Seam(MapPiece piece, SKBitmap picture)
    {
        var r = piece.Rect;
        var sprite = piece.Sprite.Bitmap;
        long sum = 0;
        int worst = 0, count = 0;
        void Add(int x, int y)
        {
            var a = sprite.GetPixel(x, y);
            var b = picture.GetPixel(r.Left + x, r.Top + y);
            var step = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
            sum += step;
            worst = Math.Max(worst, step);
            count++;
        }
        for (var x = 0; x < r.Width; x++) { Add(x, 0); Add(x, r.Height - 1); }
        for (var y = 0; y < r.Height; y++) { Add(0, y); Add(r.Width - 1, y); }
        return (sum / (double)count, worst);
    }
}
