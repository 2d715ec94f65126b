/*
 * Paints one 580 x 400 picture in code and hands it out as an unsliced sprite. Draw passes Picture
 * to the painter as a callback, and Picture layers the scene from back to front: sky, rays, hill,
 * confetti and bunting inside a rounded clip, then icons, lettering and the frame line on top.
 * Positions are mostly absolute pixels, so changing Width or Height means moving the shapes as
 * well.
 */
using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// The event page's picture: the salon festival under a string of bunting, a big "x2" over a heap of coins and the
/// salon's scissors, on a warm sky with soft rays.
/// </summary>
public static class EventArt
{
    public const string Festival = "event_festival";
    private const int Width = 580, Height = 400;

    /// <summary>
    /// Being an iterator, this renders nothing until it is enumerated, and renders again on each
    /// enumeration.
    /// </summary>
    public static IEnumerable<SpriteImage> Draw()
    {
        yield return new SpriteImage(Festival, Painter.Render(Width, Height, Picture), SliceBorder.None);
    }

    private static void Picture(SKCanvas c)
    {
        using var frame = Painter.RoundRect(new SKRect(0, 0, Width, Height), 28);
        c.Save();
        c.ClipPath(frame, antialias: true);
        Painter.FillVertical(c, frame, new SKColor(0xFF, 0xC9, 0xDE), new SKColor(0xFF, 0xF0, 0xD2));
        Rays(c, new SKPoint(Width / 2f, Height * 0.62f));
        using (var hill = new SKPath())
        {
            // The two curves meet at (290, 318) with nearly equal slopes, so the ridge shows no
            // kink. Drawn after the rays, the hill hides their lower part.
            hill.MoveTo(0, 330);
            hill.QuadTo(150, 290, 290, 318);
            hill.QuadTo(440, 346, Width, 300);
            hill.LineTo(Width, Height);
            hill.LineTo(0, Height);
            hill.Close();
            Painter.FillVertical(c, hill, Palette.Green.Light, Palette.Green.Mid);
        }
        Confetti(c);
        Bunting(c);
        c.Restore();

        // The rounded clip has been released here. Order decides the overlap: the third coin lies
        // over the first two, and the lettering comes after the icons.
        Icon(c, IconArt.Coin, IconArt.Size, 60, 262, 92);
        Icon(c, IconArt.Coin, IconArt.Size, 128, 284, 80);
        Icon(c, IconArt.Coin, IconArt.Size, 96, 230, 84);
        Icon(c, MenuArt.Scissors, MenuArt.Size, 470, 250, 150);
        using var two = Painter.Text("x2", 150, Width / 2f, 206);
        // The widened copy of the letters goes down first, with its shadow beneath it, so that it
        // shows as a rim around the gold.
        using var rim = Painter.Expand(two, 22);
        Painter.Shadow(c, rim, 6, 4);
        Painter.Fill(c, rim, Palette.Pink.Outline);
        Painter.FillVertical(c, two, Palette.Gold.Light, Palette.Gold.Lip);
        Painter.Stroke(c, frame, 6, new SKColor(0xFF, 0xFF, 0xFF, 0xB0));
    }

    // Soft white wedges fanning out behind the lettering.
    private static void Rays(SKCanvas c, SKPoint centre)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x48) };
        for (var i = 0; i < 12; i++)
        {
            // Wedges start every 30 degrees and are 13 wide, which leaves gaps of 17; the first
            // runs from 8 to 21 degrees. Their 700 px length passes the farthest corner, about 382
            // px from the centre, so the outer ends stay out of sight.
            var a = (i * 30 + 8) * MathF.PI / 180;
            var b = a + 13 * MathF.PI / 180;
            using var wedge = new SKPath();
            wedge.MoveTo(centre);
            wedge.LineTo(centre.X + MathF.Cos(a) * 700, centre.Y + MathF.Sin(a) * 700);
            wedge.LineTo(centre.X + MathF.Cos(b) * 700, centre.Y + MathF.Sin(b) * 700);
            wedge.Close();
            c.DrawPath(wedge, paint);
        }
    }

    // A sagging string across the top with little flags in the game's colours.
    private static void Bunting(SKCanvas c)
    {
        Tone[] tones = [Palette.Pink, Palette.Sky, Palette.Gold, Palette.Green, Palette.Violet];
        using var line = new SKPath();
        line.MoveTo(-10, 26);
        line.QuadTo(Width / 2f, 96, Width + 10, 26);
        Painter.Stroke(c, line, 3, new SKColor(0xA0, 0x52, 0x2D, 0xC0));
        for (var i = 0; i < 11; i++)
        {
            var t = (i + 0.5f) / 11;
            var x = -10 + t * (Width + 20);
            // This is the string's own curve solved for t, so flags hang exactly on it: the
            // control point lies 70 px down and the curve sags half of that. The middle flag has t
            // = 0.5, x = 290 and y = 26 + 35 = 61. If the string's points change, this line and
            // the one for x must follow.
            var y = 26 + 4 * t * (1 - t) * 35;
            using var flag = new SKPath();
            flag.MoveTo(x - 20, y);
            flag.LineTo(x + 20, y);
            flag.LineTo(x, y + 40);
            flag.Close();
            Painter.GlossyShape(c, flag, tones[i % tones.Length], 2, 2, 1.5f);
        }
    }

    // Round and square bits of confetti at fixed places, so every build draws the same picture.
    private static void Confetti(SKCanvas c)
    {
        (float X, float Y, float R, SKColor Colour)[] bits =
        [
            (42, 120, 7, Palette.Sky.Mid), (112, 92, 5, Palette.Gold.Mid), (188, 140, 6, Palette.Violet.Mid), (404, 128, 7, Palette.Green.Mid),
            (470, 96, 5, Palette.Pink.Mid), (536, 150, 6, Palette.Orange.Mid), (250, 88, 4, Palette.Sky.Mid), (330, 112, 5, Palette.Pink.Mid),
            (28, 210, 5, Palette.Gold.Mid), (548, 222, 5, Palette.Sky.Mid), (160, 196, 4, Palette.Pink.Mid), (420, 200, 4, Palette.Gold.Mid),
        ];
        foreach (var (x, y, r, colour) in bits)
        {
            using var dot = Painter.Circle(x, y, r);
            Painter.Fill(c, dot, colour);
        }
    }

    private static void Icon(SKCanvas c, Action<SKCanvas> draw, float drawnSize, float cx, float cy, float size)
    {
        // Moves to the box's top left corner before scaling, so the offset stays in page pixels.
        // The coin centred at (60, 262) with size 92 starts at (14, 216).
        c.Save();
        c.Translate(cx - size / 2, cy - size / 2);
        c.Scale(size / drawnSize);
        draw(c);
        c.Restore();
    }
}
