using System.Numerics;

namespace Dovel.Engine.Text;

/// <summary>
/// Lays text out in a box with pure managed maths on font metrics, so every host (window or
/// headless) gets the same lines and positions. Wrapping breaks Latin and Korean text between
/// words (at spaces; Korean writes spaces between words) and Japanese and Chinese text between
/// any two characters, keeping closing punctuation such as 、。」！？ー off the start of a line and
/// opening brackets off its end; a word wider than the line, or a run joined by no-break spaces
/// (U+00A0), breaks between characters. "\n" always breaks. A character no font of the chain has
/// is drawn as a replacement (U+FFFD, else □, else ?).
/// </summary>
public static class TextLayout
{
    /// <summary>Lays <paramref name="text"/> out in a box of <paramref name="box"/> size (reference units).</summary>
    public static TextLayoutResult Layout(string? text, Font font, TextStyle style, Vector2 box)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(style);
        var shaped = ShapedText.Shape(text ?? "", font);
        var size = style.BestFit ? BestFitSize(shaped, font.Face, style, box) : style.FontSize;
        var wrap = style.HorizontalOverflow == HorizontalOverflow.Wrap;
        var lines = size > 0 ? LineBreaker.Break(shaped, size, wrap ? box.X : float.PositiveInfinity) : new List<LineSpan>();
        var face = font.Face;
        var pitch = Pitch(face, size, style.LineSpacing);

        var shown = lines.Count;
        if (style.VerticalOverflow == VerticalOverflow.Truncate)
        {
            // Keeping the first line means a box a little too short still shows its text.
            while (shown > 1 && BlockHeight(face, size, pitch, shown) > box.Y + LineBreaker.Tolerance) shown--;
        }
        var blockHeight = BlockHeight(face, size, pitch, shown);
        float widest = 0;
        for (var i = 0; i < shown; i++) widest = Math.Max(widest, lines[i].Width);

        var (column, row) = ((int)style.Alignment % 3, (int)style.Alignment / 3);
        var top = row switch { 0 => 0f, 1 => (box.Y - blockHeight) / 2f, _ => box.Y - blockHeight };
        var glyphs = new List<PositionedGlyph>(shaped.Count);
        float blockLeft = float.PositiveInfinity;
        for (var i = 0; i < shown; i++)
        {
            var line = lines[i];
            var left = column switch { 0 => 0f, 1 => (box.X - line.Width) / 2f, _ => box.X - line.Width };
            blockLeft = Math.Min(blockLeft, left);
            var baseline = top + face.Ascender * size + i * pitch;
            double pen = left;
            for (var u = line.Start; u < line.End; u++)
            {
                var drawnBy = shaped.Fonts[u];
                if (drawnBy == null) continue;
                var advance = shaped.Advances[u] * size;
                glyphs.Add(new PositionedGlyph(shaped.Codepoints[u], drawnBy, (float)pen, baseline, advance, shaped.Sources[u], i));
                pen += advance;
            }
        }
        if (shown == 0) blockLeft = column switch { 0 => 0f, 1 => box.X / 2f, _ => box.X };

        return new TextLayoutResult(size, glyphs, shown, new Vector2(blockLeft, top), new Vector2(widest, blockHeight), pitch,
            () => MeasureShaped(shaped, face, style.FontSize, float.PositiveInfinity, style.LineSpacing).X,
            () => MeasureShaped(shaped, face, style.FontSize, wrap ? box.X : float.PositiveInfinity, style.LineSpacing).Y);
    }

    /// <summary>
    /// Size of <paramref name="text"/> at <paramref name="fontSize"/>, wrapped at <paramref name="maxWidth"/>
    /// (infinity for no wrapping): the widest line's width and the height of all lines.
    /// </summary>
    public static Vector2 Measure(string? text, Font font, int fontSize, float maxWidth = float.PositiveInfinity, float lineSpacing = 1f)
    {
        ArgumentNullException.ThrowIfNull(font);
        return MeasureShaped(ShapedText.Shape(text ?? "", font), font.Face, fontSize, maxWidth, lineSpacing);
    }

    /// <summary>The width the text wants unwrapped at the style's font size (a label's preferred width).</summary>
    public static float PreferredWidth(string? text, Font font, TextStyle style) =>
        Measure(text, font, style.FontSize, float.PositiveInfinity, style.LineSpacing).X;

    /// <summary>The height the text wants at <paramref name="width"/> (wrapped when the style wraps) at the style's font size (a label's preferred height).</summary>
    public static float PreferredHeight(string? text, Font font, TextStyle style, float width) =>
        Measure(text, font, style.FontSize,
            style.HorizontalOverflow == HorizontalOverflow.Wrap ? width : float.PositiveInfinity, style.LineSpacing).Y;

    private static Vector2 MeasureShaped(ShapedText shaped, FontFace face, int size, float maxWidth, float lineSpacing)
    {
        if (size <= 0) return Vector2.Zero;
        var lines = LineBreaker.Break(shaped, size, maxWidth);
        float widest = 0;
        foreach (var line in lines) widest = Math.Max(widest, line.Width);
        return new Vector2(widest, BlockHeight(face, size, Pitch(face, size, lineSpacing), lines.Count));
    }

    // Best fit checks both directions whatever the overflow settings: every line within the box
    // width and every line within its height. Sizes are tried from the largest down, so the result
    // is the largest that fits even where wrapping makes fit non-monotonic.
    private static int BestFitSize(ShapedText shaped, FontFace face, TextStyle style, Vector2 box)
    {
        var low = Math.Max(1, Math.Min(style.MinSize, style.MaxSize));
        var high = Math.Max(low, style.MaxSize);
        var wrap = style.HorizontalOverflow == HorizontalOverflow.Wrap;
        for (var size = high; size > low; size--)
        {
            var measured = MeasureShaped(shaped, face, size, wrap ? box.X : float.PositiveInfinity, style.LineSpacing);
            if (measured.X <= box.X + LineBreaker.Tolerance && measured.Y <= box.Y + LineBreaker.Tolerance) return size;
        }
        return low;
    }

    private static float Pitch(FontFace face, int size, float lineSpacing) =>
        face.LineHeight * size * Math.Max(0f, lineSpacing);

    private static float BlockHeight(FontFace face, int size, float pitch, int lines) =>
        lines == 0 ? 0f : (face.Ascender - face.Descender) * size + (lines - 1) * pitch;
}
