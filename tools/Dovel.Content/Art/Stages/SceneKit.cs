using SkiaSharp;
using Dovel.Content.Build;

namespace Dovel.Content.Art.Stages;

/// <summary>
/// Shared backdrops (walls, floors, windows, shelves, tables, skies, hills, water) and the row placement the scenes
/// are built from. Backdrops are plain decoration: only props become pieces.
/// </summary>
public static class SceneKit
{
    /// <summary>Bright candy colours props take their looks from.</summary>
    public static readonly SKColor[] Candy =
    [
        new(0xFF, 0x6B, 0x8A), new(0xFF, 0x9E, 0x3D), new(0xFF, 0xD1, 0x4A), new(0x6C, 0xCB, 0x5F), new(0x4F, 0xB8, 0xE8),
        new(0x8E, 0x7C, 0xF0), new(0xF0, 0x7C, 0xC8), new(0x3F, 0xC4, 0xB4), new(0xE8, 0x5A, 0x4A), new(0xA8, 0x6B, 0x4A),
    ];

    public static SKColor Pick(Dice dice, SKColor[]? from = null)
    {
        from ??= Candy;
        return from[(int)(dice.Next() * from.Length) % from.Length];
    }

    /// <summary>A look of two different candy colours.</summary>
    public static Look Look(Dice dice, SKColor[]? from = null)
    {
        var main = Pick(dice, from);
        var accent = Pick(dice, from);
        if (accent == main) accent = Ink.Hue(main, 150);
        return new Look(main, accent);
    }

    /// <summary>Places props side by side standing on a line, spread between two x positions with a little jitter.</summary>
    /// <param name="top">For things that fly or swim: each may rise from the line as high as this, so they scatter.</param>
    public static void Row(Scene scene, Dice dice, float baseY, float x0, float x1, IReadOnlyList<(PropKind Kind, float W, float H)> items, SKColor[]? colours = null, bool spot = true, float? top = null)
    {
        if (items.Count == 0) return;
        var total = items.Sum(i => i.W);
        var gap = Math.Max(8, (x1 - x0 - total) / (items.Count + 1));
        var x = x0 + gap;
        foreach (var (kind, w, h) in items)
        {
            var jitter = Math.Min(gap * 0.3f, 6) * (dice.Next() * 2 - 1);
            var look = Look(dice, colours);
            if (kind.Natural is { } natural) look = look with { Main = Pick(dice, natural) };
            if (kind.NaturalAccent is { } accents) look = look with { Accent = Pick(dice, accents) };
            // Things that face a way face both ways across a scene.
            if (kind.Asymmetric && dice.Next() < 0.5f) look = look with { Flip = true };
            var rise = top is { } t ? Math.Max(0, baseY - h - t) * dice.Next() : 0;
            scene.Add(kind, SKRect.Create(x + jitter, baseY - h - rise, w, h), look, spot);
            x += w + gap;
        }
    }

    public static void Fill(SKCanvas c, SKRect r, SKColor top, SKColor bottom)
    {
        using var p = new SKPath();
        p.AddRect(r);
        Painter.FillVertical(c, p, top, bottom);
    }

    /// <summary>A papered wall: stripes or dots in a lighter shade of the wall colour.</summary>
    public static void Wall(SKCanvas c, SKRect r, SKColor colour, int pattern)
    {
        Fill(c, r, Ink.Light(colour, 0.1f), colour);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Light(colour, 0.28f).WithAlpha(0x90) };
        if (pattern % 3 == 0)
            for (var x = r.Left + 18; x < r.Right; x += 44) c.DrawRect(x, r.Top, 14, r.Height, paint);
        else if (pattern % 3 == 1)
            for (var y = r.Top + 20; y < r.Bottom; y += 40)
                for (var x = r.Left + ((int)((y - r.Top) / 40) % 2) * 24 + 12; x < r.Right; x += 48) c.DrawCircle(x, y, 5, paint);
        else
            for (var y = r.Top + 24; y < r.Bottom; y += 48)
                for (var x = r.Left + 24; x < r.Right; x += 48) { using var d = Painter.Star(x, y, 7, 3); c.DrawPath(d, paint); }
    }

    /// <summary>A wooden floor of planks seen in perspective from above.</summary>
    public static void Floor(SKCanvas c, SKRect r, SKColor wood)
    {
        Fill(c, r, Ink.Light(wood, 0.12f), Ink.Dark(wood, 0.08f));
        var line = Ink.Dark(wood, 0.22f).WithAlpha(0x80);
        var rows = 0;
        for (var y = r.Top + 26f; y < r.Bottom; y += 26f + rows * 4, rows++)
        {
            Ink.Line(c, r.Left, y, r.Right, y, 2, line);
            for (var x = r.Left + (rows % 2) * 70 + 40; x < r.Right; x += 140) Ink.Line(c, x, y - 26 - rows * 4 + 4, x, y, 2, line);
        }
        // The skirting board between wall and floor.
        using var board = Ink.Rect(r.Left, r.Top - 8, r.Right, r.Top + 6);
        Ink.Flat(c, board, Ink.Light(wood, 0.55f), 1.5f);
    }

    /// <summary>A tiled floor (kitchens, bakeries, salons): a chequer of two colours.</summary>
    public static void Tiles(SKCanvas c, SKRect r, SKColor a, SKColor b, float size = 50)
    {
        Fill(c, r, a, a);
        using var paint = new SKPaint { IsAntialias = true, Color = b };
        for (var y = r.Top; y < r.Bottom; y += size)
            for (var x = r.Left + ((int)((y - r.Top) / size) % 2) * size; x < r.Right; x += size * 2) c.DrawRect(x, y, size, size, paint);
        using var board = Ink.Rect(r.Left, r.Top - 6, r.Right, r.Top + 4);
        Ink.Flat(c, board, Ink.Dark(a, 0.1f), 1.5f);
    }

    /// <summary>A window with a sky (day, dusk or night) and curtains.</summary>
    public static void Window(SKCanvas c, SKRect r, int sky, SKColor curtain)
    {
        using var frame = Painter.RoundRect(r, 8);
        Ink.Body(c, frame, new SKColor(0xFF, 0xF6, 0xEA), 2.4f, false);
        var glass = SKRect.Inflate(r, -12, -12);
        using var pane = Painter.RoundRect(glass, 4);
        var (top, bottom) = sky switch
        {
            1 => (new SKColor(0xFF, 0x9E, 0x7A), new SKColor(0xFF, 0xE0, 0xA8)),
            2 => (new SKColor(0x2E, 0x3A, 0x7A), new SKColor(0x6A, 0x5A, 0xB0)),
            _ => (new SKColor(0x7C, 0xCF, 0xFF), new SKColor(0xD8, 0xF2, 0xFF)),
        };
        Painter.FillVertical(c, pane, top, bottom);
        c.Save();
        c.ClipPath(pane);
        if (sky == 2)
        {
            Ink.Dot(c, glass.Right - 30, glass.Top + 30, 14, new SKColor(0xFF, 0xF4, 0xC0));
            for (var i = 0; i < 6; i++) Ink.Dot(c, glass.Left + 20 + i * 37 % glass.Width, glass.Top + 20 + i * 29 % (glass.Height * 0.6f), 2, SKColors.White);
        }
        else TitleBackground.Cloud(c, glass.MidX - 10, glass.Top + glass.Height * 0.35f, glass.Width / 380f);
        using var hill = new SKPath();
        hill.AddOval(new SKRect(glass.Left - 40, glass.Bottom - glass.Height * 0.25f, glass.Right + 40, glass.Bottom + glass.Height * 0.4f));
        Painter.Fill(c, hill, sky == 2 ? new SKColor(0x3A, 0x5A, 0x5A) : new SKColor(0x8E, 0xD8, 0x6A));
        c.Restore();
        Ink.Line(c, glass.MidX, glass.Top, glass.MidX, glass.Bottom, 6, new SKColor(0xFF, 0xF6, 0xEA));
        Ink.Line(c, glass.Left, glass.MidY, glass.Right, glass.MidY, 6, new SKColor(0xFF, 0xF6, 0xEA));
        foreach (var side in new[] { -1, 1 })
        {
            var x = side < 0 ? r.Left - 14 : r.Right + 14;
            using var cloth = new SKPath();
            cloth.MoveTo(x - 18, r.Top - 14);
            cloth.LineTo(x + 18, r.Top - 14);
            cloth.CubicTo(x + 6 * side, r.MidY, x + 24 * side, r.Bottom - 20, x + 12, r.Bottom + 10);
            cloth.LineTo(x - 12, r.Bottom + 10);
            cloth.CubicTo(x - 10 * side, r.Bottom - 40, x - 20 * side, r.MidY, x - 18, r.Top - 14);
            Ink.Flat(c, cloth, curtain, 2);
        }
        using var rod = Ink.Rect(r.Left - 40, r.Top - 20, r.Right + 40, r.Top - 12, 4);
        Ink.Body(c, rod, new SKColor(0xB0, 0x78, 0x48), 1.5f, false);
    }

    /// <summary>A wall shelf plank with two brackets.</summary>
    public static void Shelf(SKCanvas c, float x0, float x1, float y, SKColor wood)
    {
        foreach (var x in new[] { x0 + 24, x1 - 24 })
        {
            using var bracket = Ink.Poly(new SKPoint(x - 6, y), new SKPoint(x + 6, y), new SKPoint(x + 6, y + 26), new SKPoint(x - 6, y + 12));
            Ink.Flat(c, bracket, Ink.Dark(wood, 0.1f), 1.4f);
        }
        using var plank = Ink.Rect(x0, y, x1, y + 12, 3);
        Painter.Shadow(c, plank, 5, 4);
        Ink.Body(c, plank, wood, 2f, false);
    }

    /// <summary>A table or counter top with legs or a front.</summary>
    public static void Table(SKCanvas c, SKRect top, SKColor wood, bool counter)
    {
        if (counter)
        {
            using var front = Ink.Rect(top.Left + 6, top.Bottom, top.Right - 6, top.Bottom + 200, 4);
            Ink.Flat(c, front, Ink.Dark(wood, 0.08f), 2);
            for (var x = top.Left + 20; x < top.Right - 60; x += 120)
            {
                using var door = Ink.Rect(x, top.Bottom + 20, x + 100, top.Bottom + 190, 6);
                Ink.Flat(c, door, Ink.Light(wood, 0.1f), 1.6f);
                Ink.Dot(c, x + 86, top.Bottom + 100, 4, Ink.Dark(wood, 0.4f));
            }
        }
        else
            foreach (var x in new[] { top.Left + 20, top.Right - 34 })
            {
                using var leg = Ink.Rect(x, top.Bottom, x + 14, top.Bottom + 90, 3);
                Ink.Flat(c, leg, Ink.Dark(wood, 0.12f), 1.6f);
            }
        using var slab = Painter.RoundRect(top, 6);
        Painter.Shadow(c, slab, 6, 5);
        Ink.Body(c, slab, wood, 2.2f, false);
    }

    /// <summary>The sky time of a variant: the two uses of a kind in one family get day and sunset, the other family the other way round.</summary>
    public static int SunsetOr(int variant) => variant is 1 or 2 ? 1 : 0;

    /// <summary>A sky from top to horizon, with a sun or moon and clouds.</summary>
    /// <remarks>The sky's own seed, not the scene's dice: decoration is drawn again for every piece and must come out the same each time.</remarks>
    public static void Sky(SKCanvas c, int width, float horizon, int time, uint seed)
    {
        var dice = new Dice(seed);
        var (top, bottom) = time switch
        {
            1 => (new SKColor(0xFF, 0x8A, 0x7A), new SKColor(0xFF, 0xDC, 0xA0)),
            2 => (new SKColor(0x26, 0x30, 0x6A), new SKColor(0x7A, 0x6A, 0xB8)),
            3 => (new SKColor(0xA8, 0xC8, 0xE8), new SKColor(0xE8, 0xF2, 0xFA)),
            _ => (new SKColor(0x5C, 0xC4, 0xF7), new SKColor(0xD4, 0xF0, 0xFF)),
        };
        Fill(c, new SKRect(0, 0, width, horizon + 2), top, bottom);
        if (time == 2)
        {
            for (var i = 0; i < 30; i++) Ink.Dot(c, dice.Range(0, width), dice.Range(0, horizon * 0.8f), dice.Range(1, 2.4f), SKColors.White.WithAlpha(0xD0));
            Ink.Dot(c, width * 0.8f, horizon * 0.25f, 26, new SKColor(0xFF, 0xF4, 0xC8));
        }
        else
        {
            using var sun = Painter.Circle(width * 0.82f, horizon * 0.24f, 60);
            Painter.FillRadial(c, sun, new SKPoint(width * 0.82f, horizon * 0.24f), 60, SKColors.White.WithAlpha(0xB0), SKColors.White.WithAlpha(0));
            Ink.Dot(c, width * 0.82f, horizon * 0.24f, 26, time == 1 ? new SKColor(0xFF, 0xE0, 0x8A) : new SKColor(0xFF, 0xE8, 0x6A));
            for (var i = 0; i < 3; i++) TitleBackground.Cloud(c, dice.Range(60, width - 160), dice.Range(40, horizon * 0.6f), dice.Range(0.45f, 0.7f));
        }
    }

    /// <summary>A band of rolling ground from a wavy top edge down to the given bottom.</summary>
    public static void Hill(SKCanvas c, int width, float y, float amplitude, float phase, float bottom, SKColor top, SKColor low)
    {
        using var path = new SKPath();
        path.MoveTo(-10, bottom);
        for (var x = -10; x <= width + 10; x += 10)
            path.LineTo(x, y - amplitude * (float)Math.Sin(x / (float)width * Math.PI * 2 + phase));
        path.LineTo(width + 10, bottom);
        path.Close();
        Painter.FillVertical(c, path, top, low);
    }

    /// <summary>Water with soft light ripples.</summary>
    public static void Water(SKCanvas c, SKRect r, SKColor top, SKColor bottom, Dice dice)
    {
        Fill(c, r, top, bottom);
        for (var i = 0; i < 26; i++)
        {
            var x = dice.Range(r.Left, r.Right - 40);
            var y = dice.Range(r.Top + 8, r.Bottom - 4);
            Ink.Line(c, x, y, x + dice.Range(18, 44), y, 2.4f, SKColors.White.WithAlpha(0x60));
        }
    }

    /// <summary>Grass tufts scattered over a band, in front of what is already drawn.</summary>
    public static void Tufts(SKCanvas c, SKRect r, SKColor colour, Dice dice, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var x = dice.Range(r.Left, r.Right);
            var y = dice.Range(r.Top, r.Bottom);
            for (var k = -1; k <= 1; k++) Ink.Line(c, x, y, x + k * 5, y - 10 - Math.Abs(k) * -3, 2.2f, colour);
        }
    }

    /// <summary>A sagging string of little triangular flags.</summary>
    public static void Bunting(SKCanvas c, float x0, float x1, float y, float sag, int offset)
    {
        using var line = new SKPath();
        line.MoveTo(x0, y);
        line.QuadTo((x0 + x1) / 2, y + sag * 2, x1, y);
        Painter.Stroke(c, line, 2, new SKColor(0x8A, 0x5A, 0x34));
        const int flags = 11;
        for (var i = 0; i < flags; i++)
        {
            var t = (i + 0.5f) / flags;
            var x = x0 + (x1 - x0) * t;
            var yy = y + sag * 4 * t * (1 - t);
            using var flag = Ink.Poly(new SKPoint(x - 12, yy), new SKPoint(x + 12, yy), new SKPoint(x, yy + 26));
            Ink.Flat(c, flag, Candy[(i + offset) % Candy.Length], 1.2f);
        }
    }

    /// <summary>A rail of hanging kitchen tools: a ladle, a whisk, a pan and a spatula.</summary>
    public static void Utensils(SKCanvas c, float x0, float y)
    {
        using var rail = Ink.Rect(x0, y, x0 + 200, y + 8, 4);
        Ink.Body(c, rail, new SKColor(0xC8, 0xD0, 0xDA), 1.4f, false);
        var metal = new SKColor(0xB8, 0xC4, 0xD0);
        Ink.Line(c, x0 + 30, y + 8, x0 + 30, y + 70, 4, Ink.Line(metal));
        using var ladle = Ink.Oval(x0 + 30, y + 78, 14, 10);
        Ink.Body(c, ladle, metal, 1.6f);
        Ink.Line(c, x0 + 80, y + 8, x0 + 80, y + 40, 4, Ink.Line(metal));
        using var whisk = Ink.Oval(x0 + 80, y + 62, 10, 24);
        Painter.Stroke(c, whisk, 2.4f, Ink.Line(metal));
        Ink.Line(c, x0 + 130, y + 8, x0 + 130, y + 26, 5, new SKColor(0x6A, 0x4A, 0x3A));
        using var pan = Painter.Circle(x0 + 130, y + 52, 26);
        Ink.Body(c, pan, new SKColor(0xE8, 0x5A, 0x4A), 2f);
        Ink.Line(c, x0 + 175, y + 8, x0 + 175, y + 56, 4, new SKColor(0xA8, 0x70, 0x44));
        using var spatula = Ink.Rect(x0 + 165, y + 52, x0 + 185, y + 80, 4);
        Ink.Flat(c, spatula, new SKColor(0xA8, 0x70, 0x44), 1.4f);
    }
}
