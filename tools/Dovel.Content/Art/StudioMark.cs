using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// The studio's mark for the logo screen: a glossy violet badge holding a white "Q" whose tail is a leaf, a gold
/// spark at its corner, and the studio's name set in wide capitals beneath.
/// </summary>
public static class StudioMark
{
    public const int Width = 360;
    public const int Height = 400;

    public static SpriteImage Draw(string name)
    {
        var bmp = Painter.Render(Width, Height, c =>
        {
            const float cx = Width / 2f, cy = 132;
            using var badge = Painter.RoundRect(new SKRect(cx - 110, cy - 110, cx + 110, cy + 110), 54);
            Painter.GlossyShape(c, badge, Palette.Violet, 5, 6, 5);

            // The Q: a thick ring with a leaf for its tail, in white with a soft violet shade beneath.
            using var ring = new SKPath();
            ring.AddCircle(cx - 4, cy - 6, 60);
            ring.AddCircle(cx - 4, cy - 6, 34);
            ring.FillType = SKPathFillType.EvenOdd;
            using var leaf = new SKPath();
            leaf.MoveTo(cx + 22, cy + 26);
            leaf.CubicTo(cx + 52, cy + 22, cx + 80, cy + 44, cx + 84, cy + 80);
            leaf.CubicTo(cx + 50, cy + 84, cx + 26, cy + 62, cx + 22, cy + 26);
            leaf.Close();
            using var q = ring.Op(leaf, SKPathOp.Union) ?? new SKPath(ring);
            Painter.Shadow(c, q, 4, 2, Palette.Violet.Outline.WithAlpha(0x90));
            Painter.FillVertical(c, q, SKColors.White, new SKColor(0xF1, 0xE6, 0xFF));
            using var vein = new SKPath();
            vein.MoveTo(cx + 30, cy + 34);
            vein.QuadTo(cx + 54, cy + 50, cx + 74, cy + 74);
            using var veinPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = Palette.Violet.Light };
            c.DrawPath(vein, veinPaint);

            using var spark = Painter.Star(cx + 78, cy - 80, 24, 10);
            Painter.GlossyShape(c, spark, Palette.Gold, 2.5f, 2, 1.5f);

            using var word = Spaced("QUOR", 78, KitFonts.Bold, 14, cx, 300);
            using var rim = Painter.Expand(word, 10);
            Painter.Fill(c, rim, SKColors.White);
            Painter.FillVertical(c, word, Palette.Violet.Outline, Palette.DeepBrown);

            using var games = Spaced("GAMES", 28, KitFonts.Bold, 12, cx, 362);
            Painter.Fill(c, games, Palette.Tan.Lip);
            var half = games.TightBounds.Width / 2 + 18;
            using var rule = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = Palette.Tan.Mid };
            c.DrawLine(cx - half - 46, 362, cx - half, 362, rule);
            c.DrawLine(cx + half, 362, cx + half + 46, 362, rule);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    // Capitals set with extra room between them, centred on a point.
    private static SKPath Spaced(string text, float size, SKTypeface face, float tracking, float cx, float cy)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias };
        var glyphs = font.GetGlyphs(text);
        var widths = font.GetGlyphWidths(glyphs);
        var path = new SKPath();
        float x = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            using var glyph = font.GetGlyphPath(glyphs[i]);
            glyph.Transform(SKMatrix.CreateTranslation(x, 0));
            path.AddPath(glyph);
            x += widths[i] + tracking;
        }
        var b = path.TightBounds;
        path.Transform(SKMatrix.CreateTranslation(cx - b.MidX, cy - b.MidY));
        return path;
    }
}
