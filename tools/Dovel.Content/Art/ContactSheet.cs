/*
 * Packs sprites into rows of fixed-width cells and paints them as one captioned PNG. Write places
 * the sprites first, because the bitmap's height is known only once the last row is laid out, then
 * renders the whole sheet in one callback and saves it. The callback captures the list of
 * placements, and DrawCentered fits both caption lines into the cell.
 */
using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>A PNG showing every sprite on a checkerboard with its name underneath, for a person to review the kit.</summary>
public static class ContactSheet
{
    private const int Cell = 200;
    private const int Caption = 42;

    /// <summary>Writes the sheet of the given sprites to a PNG file.</summary>
    public static void Write(IReadOnlyList<SpriteImage> sprites, string path, int columns = 6)
    {
        // A cell offers 184 usable pixels, so a 184 px wide sprite takes one cell, 185 px takes
        // two and 580 px takes four.
        var cells = sprites.Select(s => (Sprite: s, Span: Math.Max(1, (int)Math.Ceiling(s.Width / (double)(Cell - 16))))).ToList();
        // Lay cells out row by row; a wide sprite takes as many cells as it needs.
        var placed = new List<(SpriteImage Sprite, int X, int Y, int W, int H)>();
        int x = 0, y = 0, rowHeight = 0;
        foreach (var (sprite, span) in cells)
        {
            var cols = Math.Min(span, columns);
            var w = cols * Cell;
            // The extra 66 px hold the caption and margins: a 400 px tall sprite gets a 466 px
            // cell with 412 px of picture area. Above 560 px the cell stops at 626 and the sprite
            // is scaled down.
            var h = Math.Max(Cell, Math.Min(sprite.Height, 560) + Caption + 24);
            // Since cols is capped at columns, a sprite moved to a new row fits at x = 0. That row
            // starts below the tallest cell of the previous one.
            if (x + cols > columns) { x = 0; y += rowHeight; rowHeight = 0; }
            placed.Add((sprite, x * Cell, y, w, h));
            x += cols;
            rowHeight = Math.Max(rowHeight, h);
        }
        var width = columns * Cell;
        var height = y + rowHeight;
        using var bitmap = Painter.Render(width, height, c =>
        {
            c.Clear(new SKColor(0x3A, 0x2E, 0x2A));
            using var font = new SKFont(KitFonts.Bold, 16);
            using var small = new SKFont(KitFonts.Regular, 12);
            using var textPaint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var dimPaint = new SKPaint { IsAntialias = true, Color = new SKColor(0xD8, 0xCC, 0xC0) };
            using var light = new SKPaint { Color = new SKColor(0xCF, 0xCF, 0xCF) };
            using var dark = new SKPaint { Color = new SKColor(0xA8, 0xA8, 0xA8) };
            foreach (var (sprite, px, py, w, h) in placed)
            {
                var area = new SKRect(px + 6, py + 6, px + w - 6, py + h - Caption - 6);
                c.Save();
                c.ClipRect(area);
                // Squares are counted from the area's own corner, so each cell starts on a light
                // one; the clip trims those that overhang the right and bottom edges.
                for (var cy = (int)area.Top; cy < area.Bottom; cy += 12)
                    for (var cx = (int)area.Left; cx < area.Right; cx += 12)
                        c.DrawRect(cx, cy, 12, 12, ((cx - (int)area.Left) / 12 + (cy - (int)area.Top) / 12) % 2 == 0 ? light : dark);
                c.Restore();
                // The cap of 1 keeps small sprites at their true size; a 640 px tall one in a 572
                // px area shrinks to about 0.89.
                var scale = Math.Min(1f, Math.Min(area.Width / sprite.Width, area.Height / sprite.Height));
                var dw = sprite.Width * scale;
                var dh = sprite.Height * scale;
                var dest = SKRect.Create(area.MidX - dw / 2, area.MidY - dh / 2, dw, dh);
                using var image = SKImage.FromBitmap(sprite.Bitmap);
                c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                // Name on the first line, size and slicing on the second, both kept inside the cell.
                var detail = sprite.Border.IsSliced
                    ? $"{sprite.Width}x{sprite.Height}, nine-slice {sprite.Border.Left},{sprite.Border.Top},{sprite.Border.Right},{sprite.Border.Bottom}"
                    : $"{sprite.Width}x{sprite.Height}";
                DrawCentered(c, sprite.Name, font, textPaint, px + w / 2f, py + h - 26, w - 8);
                DrawCentered(c, detail, small, dimPaint, px + w / 2f, py + h - 8, w - 8);
            }
        });
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static void DrawCentered(SKCanvas canvas, string text, SKFont font, SKPaint paint, float cx, float baseline, float maxWidth)
    {
        var width = font.MeasureText(text);
        canvas.Save();
        // Squeezes the width alone, pivoting on cx so the text stays centred: 240 px of text in
        // 192 px is scaled by 0.8.
        if (width > maxWidth) canvas.Scale(maxWidth / width, 1, cx, baseline);
        canvas.DrawText(text, cx - width / 2, baseline, SKTextAlign.Left, font, paint);
        canvas.Restore();
    }
}
