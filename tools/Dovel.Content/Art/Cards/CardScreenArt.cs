/*
 * Paints small interface sprites in code. Draw is an iterator, so a sprite is rendered only when
 * the caller reaches it, and a second enumeration paints it again. Each builder hands
 * Painter.Render a size and a drawing callback, then wraps the bitmap in a SpriteImage with its
 * name and slice border. Inside a callback the order of calls is the stacking order, back to
 * front, and coordinates are relative to the size given. The builders share no state, so one can
 * change without touching the others.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Cards;

/// <summary>
/// The card screens' own sprites: the empty card well of grids, decks and fusion slots, the help, filter, lock and
/// check marks, the collection's reward box shut and open, and the fusion's magic ring and arrow.
/// </summary>
public static class CardScreenArt
{
    public static IEnumerable<SpriteImage> Draw()
    {
        yield return EmptyCard();
        yield return Mark("icon_question", Palette.Sky, c => Glyph(c, "?", 34));
        yield return Mark("icon_filter", Palette.Orange, Funnel);
        yield return Mark("icon_check", Palette.Green, Check);
        yield return Lock();
        yield return Box("collection_box", open: false);
        yield return Box("collection_box_open", open: true);
        yield return Ring();
        yield return Arrow();
    }

    // A card-shaped well in soft cream with a dashed rim and a faint photo glyph: "no card here yet".
    private static SpriteImage EmptyCard()
    {
        const int w = 120, h = 160;
        var bmp = Painter.Render(w, h, c =>
        {
            using var card = Painter.RoundRect(new SKRect(4, 4, w - 4, h - 6), 14);
            Painter.Fill(c, card, Palette.Well.WithAlpha(0xD0));
            Painter.InnerShadow(c, card, 5, Palette.Shadow);
            using var dash = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Palette.Tan.Lip.WithAlpha(0xB0),
                PathEffect = SKPathEffect.CreateDash([9, 7], 0),
            };
            // The rim sits 6 inside the card on all four sides: 10 against 4 at the left, top and
            // right, 12 against 6 at the bottom. Move both rectangles together to keep the gap
            // even.
            using var rim = Painter.RoundRect(new SKRect(10, 10, w - 10, h - 12), 10);
            c.DrawPath(rim, dash);
            // Spans 38 to 82 across and 62 to 96 down, so its middle is y 79. That is the middle
            // of the card, which runs from 4 to 154, and not of the bitmap.
            using var photo = Painter.RoundRect(new SKRect(w / 2f - 22, h / 2f - 18, w / 2f + 22, h / 2f + 16), 6);
            Painter.Stroke(c, photo, 3.5f, Palette.Tan.Mid.WithAlpha(0x90));
            using var sun = Painter.Circle(w / 2f + 9, h / 2f - 7, 5);
            Painter.Fill(c, sun, Palette.Tan.Mid.WithAlpha(0x90));
        });
        // The border of 22 holds the rounded corners whole. The tightest is the rim's bottom
        // corner, with inset 12 plus radius 10; a larger inset or radius needs a larger border.
        return new SpriteImage("card_empty", bmp, SliceBorder.All(22));
    }

    /// <summary>
    /// The callback runs after the disc is painted, on the same canvas, so a glyph lies on top and
    /// must fit a disc of radius 27 around (32, 31).
    /// </summary>
    private static SpriteImage Mark(string name, Tone tone, Action<SKCanvas> glyph)
    {
        var bmp = Painter.Render(64, 64, c =>
        {
            using var disc = Painter.Circle(32, 31, 27);
            Painter.GlossyShape(c, disc, tone, 2.5f, 2, 1.5f);
            glyph(c);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    private static void Glyph(SKCanvas c, string text, float size)
    {
        using var path = Painter.Text(text, size, 32, 31);
        // Stroked before it is filled, so the white covers the inner half of the outline and only
        // a thin dark edge shows around the letter.
        Painter.Stroke(c, path, 4, Palette.DeepBrown.WithAlpha(0x50));
        Painter.Fill(c, path, SKColors.White);
    }

    private static void Funnel(SKCanvas c)
    {
        // Symmetric about x 32, the disc's centre: the mouth runs from 15 to 49 and the neck from
        // 28 to 36. Only the spout's end is slanted, from 47 down to 51.
        using var funnel = Painter.RoundedPolygon([new(15, 18), new(49, 18), new(36, 34), new(36, 47), new(28, 51), new(28, 34)], 3);
        Painter.Stroke(c, funnel, 3, Palette.DeepBrown.WithAlpha(0x50));
        Painter.Fill(c, funnel, SKColors.White);
    }

    private static void Check(SKCanvas c)
    {
        using var tick = new SKPath();
        tick.MoveTo(18, 32);
        tick.LineTo(28, 42);
        tick.LineTo(46, 21);
        // The tick is an open path, so it is stroked and not filled. The round caps add 3.5 beyond
        // its end points.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = SKColors.White };
        c.DrawPath(tick, paint);
    }

    // A small padlock in grey metal.
    private static SpriteImage Lock()
    {
        var bmp = Painter.Render(56, 64, c =>
        {
            using var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Palette.Gray.Outline };
            // The arc starts at the left (180 degrees) and sweeps over the top to the right,
            // ending at y 21, the middle of its oval. The two lines carry on from there to y 30,
            // and the body, painted later from y 26, hides their ends.
            c.DrawArc(new SKRect(14, 6, 42, 36), 180, 180, false, shackle);
            c.DrawLine(14, 21, 14, 30, shackle);
            c.DrawLine(42, 21, 42, 30, shackle);
            using var body = Painter.RoundRect(new SKRect(6, 26, 50, 60), 9);
            Painter.GlossyShape(c, body, Palette.Gray, 2.5f, 2, 1.5f);
            using var hole = Painter.Circle(28, 40, 5);
            Painter.Fill(c, hole, Palette.Gray.Outline);
            // Starts at y 42, above the hole's lower edge at 45, so the two shapes merge into one
            // keyhole.
            using var slot = Painter.RoundRect(new SKRect(26, 42, 30, 52), 2);
            Painter.Fill(c, slot, Palette.Gray.Outline);
        });
        return new SpriteImage("icon_lock", bmp, SliceBorder.None);
    }

    // The collection's reward box: a pink chest with a gold band; open, its lid tips back over a golden glow.
    private static SpriteImage Box(string name, bool open)
    {
        const int w = 128, h = 120;
        var bmp = Painter.Render(w, h, c =>
        {
            // Painted before the chest so that body and lid cover the glow where they overlap. The
            // glow's alpha reaches zero at radius 46, the circle's own edge, so no rim shows.
            if (open)
            {
                using var glow = Painter.Circle(w / 2f, 50, 46);
                Painter.FillRadial(c, glow, new SKPoint(w / 2f, 50), 46, Palette.Gold.Light.WithAlpha(0xF0), Palette.Gold.Light.WithAlpha(0));
                for (var i = 0; i < 5; i++)
                {
                    using var star = Painter.Star(24 + i * 20, 18 + (i % 2) * 12, 7, 3);
                    Painter.Fill(c, star, SKColors.White.WithAlpha(0xE0));
                }
            }
            using var body = Painter.RoundRect(new SKRect(14, 56, w - 14, h - 8), 12);
            Painter.GlossyShape(c, body, Palette.Pink, 3, 3, 2.5f);
            using var band = Painter.RoundRect(new SKRect(w / 2f - 11, 56, w / 2f + 11, h - 8), 4);
            Painter.GlossyShape(c, band, Palette.Gold, 2, 0, 0);
            // Shut, the lid overlaps the body's top at 56 by 6 and is 4 wider on each side. Open,
            // it ends at 44, which leaves a gap of 12 where the glow shows through.
            var lidRect = open ? new SKRect(18, 22, w - 18, 44) : new SKRect(10, 36, w - 10, 62);
            using var lid = Painter.RoundRect(lidRect, 10);
            Painter.GlossyShape(c, lid, Palette.Pink, 3, 2, 2);
            // Takes its top and bottom from lidRect and its sides from the body's band, so the
            // gold lines up in both states.
            using var lidBand = Painter.RoundRect(new SKRect(w / 2f - 11, lidRect.Top, w / 2f + 11, lidRect.Bottom), 4);
            Painter.GlossyShape(c, lidBand, Palette.Gold, 2, 0, 0);
            using var heart = Painter.Heart(new SKRect(w / 2f - 9, 74, w / 2f + 9, 92));
            Painter.Fill(c, heart, Palette.Red.Mid);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    // The fusion ring: a soft golden circle of dots and little stars behind the three materials.
    private static SpriteImage Ring()
    {
        const int s = 256;
        var bmp = Painter.Render(s, s, c =>
        {
            using var glow = Painter.Circle(s / 2f, s / 2f, 120);
            Painter.FillRadial(c, glow, new SKPoint(s / 2f, s / 2f), 120, Palette.Gold.Light.WithAlpha(0x90), Palette.Pink.Light.WithAlpha(0));
            using var ring = Painter.Circle(s / 2f, s / 2f, 100);
            Painter.Stroke(c, ring, 5, Palette.Gold.Mid.WithAlpha(0xD0));
            using var inner = Painter.Circle(s / 2f, s / 2f, 84);
            Painter.Stroke(c, inner, 2.5f, SKColors.White.WithAlpha(0xC0));
            for (var i = 0; i < 12; i++)
            {
                // Steps of 30 degrees, clockwise from the right because y grows downwards. Radius
                // 92 lies midway between the circles of 84 and 100. Every third step is a star, so
                // i = 0, 3, 6 and 9 put stars at the right, bottom, left and top.
                var a = i * MathF.PI / 6;
                var (x, y) = (s / 2f + 92 * MathF.Cos(a), s / 2f + 92 * MathF.Sin(a));
                using var star = i % 3 == 0 ? Painter.Star(x, y, 11, 4.5f) : Painter.Circle(x, y, 4);
                Painter.Fill(c, star, i % 3 == 0 ? SKColors.White : Palette.Gold.Light);
            }
        });
        return new SpriteImage("fusion_ring", bmp, SliceBorder.None);
    }

    private static SpriteImage Arrow()
    {
        var bmp = Painter.Render(72, 56, c =>
        {
            // Symmetric about y 28, half the height: a shaft 20 thick up to x 38, then a head 44
            // high that narrows to the tip at x 66.
            using var arrow = Painter.RoundedPolygon([new(6, 18), new(38, 18), new(38, 6), new(66, 28), new(38, 50), new(38, 38), new(6, 38)], 4);
            Painter.GlossyShape(c, arrow, Palette.Orange, 2.5f, 2, 1.5f);
        });
        return new SpriteImage("fusion_arrow", bmp, SliceBorder.None);
    }
}
