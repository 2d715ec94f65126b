using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>The game's name in chunky candy letters, each a different colour of the palette, on a white and brown rim.</summary>
public static class TitleLogo
{
    // Letters overlap a little so the word reads as one sticker, but not so much that a lean hides a neighbour.
    private const float Spacing = -2;

    private static readonly Tone[] LetterTones = [Palette.Red, Palette.Orange, Palette.Green, Palette.Sky, Palette.Pink];

    /// <summary>Draws the logo at the given width.</summary>
    public static SpriteImage Draw(string name, int width)
    {
        var height = (int)(width * 0.47f);
        var bmp = Painter.Render(width, height, c =>
        {
            var s = width / 600f;
            c.Scale(s);
            const string word = "Dovel";
            using var font = new SKFont(KitFonts.Bold, 190) { Edging = SKFontEdging.Antialias };
            var glyphs = font.GetGlyphs(word);
            var advances = font.GetGlyphWidths(glyphs);
            var total = advances.Sum() + Spacing * (word.Length - 1);
            var x = 300 - total / 2;
            var letters = new List<(SKPath Path, Tone Tone)>();
            for (var i = 0; i < word.Length; i++)
            {
                var path = font.GetGlyphPath(glyphs[i]);
                // A gentle wave: letters alternate up and down and lean a little.
                var lift = (i % 2 == 0 ? -6 : 6);
                var m = SKMatrix.CreateRotationDegrees(i % 2 == 0 ? -4 : 4);
                m = m.PostConcat(SKMatrix.CreateTranslation(x, 204 + lift));
                path.Transform(m);
                letters.Add((path, LetterTones[i % LetterTones.Length]));
                x += advances[i] + Spacing;
            }
            using var union = new SKPath();
            foreach (var (p, _) in letters) union.AddPath(p);
            using var rim = Painter.Expand(union, 34);
            Painter.Shadow(c, rim, 9, 5, Palette.DeepBrown.WithAlpha(0x70));
            Painter.Fill(c, rim, Palette.Brown);
            using var white = Painter.Expand(union, 22);
            Painter.FillVertical(c, white, SKColors.White, new SKColor(0xFF, 0xEC, 0xD2));
            foreach (var (p, tone) in letters)
            {
                using var chunky = Painter.Expand(p, 8);
                Painter.Stroke(c, chunky, 3, tone.Outline);
                Painter.FillVertical(c, chunky, tone.Light, tone.Mid);
                var b = chunky.Bounds;
                c.Save();
                c.ClipPath(chunky, SKClipOperation.Intersect, true);
                using var lip = new SKPath();
                lip.AddRect(new SKRect(b.Left, b.Top + b.Height * 0.7f, b.Right, b.Bottom + 2));
                Painter.FillVertical(c, lip, tone.Mid.WithAlpha(0), tone.Lip);
                c.Restore();
                Painter.Gloss(c, chunky, new SKRect(b.Left + 6, b.Top + 4, b.Right - 6, b.Top + b.Height * 0.42f), 18, 0x90, 0x10);
                p.Dispose();
            }
            // Twinkles catch the eye at the word's corners.
            TitleBackground.Twinkle(c, 574, 40, 20, SKColors.White);
            TitleBackground.Twinkle(c, 548, 70, 10, SKColors.White.WithAlpha(0xD0));
            TitleBackground.Twinkle(c, 26, 214, 14, SKColors.White.WithAlpha(0xE0));
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }
}
