/*
 * Splits the drawn maps by family, sorts them by id and renders one PNG for a family that has
 * maps. Write picks the maps and the path, then WriteSheet lays them out in a two-column grid and
 * saves the result. The right-hand copy is drawn under a scaled canvas in the picture's own
 * pixels, so piece rectangles are used as they are.
 */
using SkiaSharp;

namespace Dovel.Content.Art.Stages;

/// <summary>
/// The review sheets of the stage maps, one per family: each picture beside its changed copy (every candidate laid
/// over it) with the candidate rectangles outlined per level, green for easy, orange for hard and red for very hard,
/// so a person can judge every difference and hiding place at a glance.
/// </summary>
public static class PictureSheet
{
    private const float Scale = 0.5f;
    private const int Caption = 26;
    private const int Gap = 10;
    /// <summary>
    /// Indexed by MapPiece.Level, so the order must follow PieceLevels.All, and a further level
    /// would need a colour here too.
    /// </summary>
    private static readonly SKColor[] LevelColours = [new(0x2E, 0xC4, 0x4A), new(0xFF, 0x9A, 0x1A), new(0xF0, 0x2A, 0x3A)];

    /// <summary>Writes the sheets next to the given preview file; returns their paths.</summary>
    public static IReadOnlyList<string> Write(IReadOnlyList<DrawnMap> maps, string preview)
    {
        var written = new List<string>();
        foreach (var family in new[] { MapFamily.Different, MapFamily.Hide })
        {
            var list = maps.Where(m => m.Family == family).OrderBy(m => m.Id).ToList();
            if (list.Count == 0) continue;
            // The full path is taken first so that a bare filename still yields a directory:
            // "art.png" gives "art_stages_D.png" and "art_stages_H.png" in the current directory.
            var path = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(preview)) ?? ".",
                $"{Path.GetFileNameWithoutExtension(preview)}_stages_{PieceLevels.Letter(family)}.png");
            WriteSheet(list, path);
            written.Add(path);
        }
        return written;
    }

    private static void WriteSheet(IReadOnlyList<DrawnMap> maps, string path)
    {
        var w = (int)(SceneCatalogue.Width * Scale);
        var h = (int)(SceneCatalogue.Height * Scale);
        var cellW = 2 * w + 3 * Gap;
        var cellH = h + Caption + Gap;
        const int columns = 2;
        // Rounds up, so five maps take (5 + 1) / 2 = 3 rows.
        var rows = (maps.Count + columns - 1) / columns;
        using var sheet = Painter.Render(columns * cellW, rows * cellH + Gap, c =>
        {
            c.Clear(new SKColor(0x3A, 0x2E, 0x2A));
            using var font = new SKFont(KitFonts.Bold, 15);
            using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            for (var i = 0; i < maps.Count; i++)
            {
                var map = maps[i];
                // The % and / are applied before the *, so map 3 lands in column 1, row 1.
                var x = i % columns * cellW + Gap;
                var y = i / columns * cellH + Gap;
                using var picture = SKImage.FromBitmap(map.Picture.Bitmap);
                c.DrawImage(picture, SKRect.Create(x, y, w, h), sampling);
                c.Save();
                c.Translate(x + w + Gap, y);
                c.Scale(Scale);
                c.ClipRect(SKRect.Create(0, 0, map.Picture.Width, map.Picture.Height));
                c.DrawImage(picture, 0, 0);
                foreach (var p in map.Pieces)
                {
                    using var piece = SKImage.FromBitmap(p.Sprite.Bitmap);
                    c.DrawImage(piece, p.Rect.Left, p.Rect.Top);
                }
                using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
                // A second pass, so that no piece drawn later can cover an outline.
                foreach (var p in map.Pieces)
                {
                    outline.Color = LevelColours[p.Level];
                    // Insetting by half the 3-pixel stroke keeps the whole outline inside the
                    // rectangle, so pieces that touch still show separate outlines.
                    c.DrawRect(SKRect.Create(p.Rect.Left + 1.5f, p.Rect.Top + 1.5f, p.Rect.Width - 3, p.Rect.Height - 3), outline);
                }
                c.Restore();
                c.DrawText($"{PieceLevels.TemplateName(map.Family, map.Id)}  ·  {map.Scene}", x, y + h + 18, SKTextAlign.Left, font, text);
            }
        });
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        // File.Create does not make missing folders, so the directory has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
