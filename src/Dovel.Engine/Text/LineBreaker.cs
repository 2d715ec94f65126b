namespace Dovel.Engine.Text;

/// <summary>
/// Greedy line breaking of shaped text at one font size. A line ends at an explicit "\n", or when
/// the next character would pass the width: it then breaks at the last allowed break on the line
/// (after a space, or around ideographs and kana per <see cref="BreakRules"/>), and a line with no
/// allowed break (one word longer than the line, or text whose spaces are all no-break spaces)
/// breaks before the character that does not fit. Every line holds at least one character.
/// </summary>
internal static class LineBreaker
{
    /// <summary>Widths within this of the limit still fit, so a box sized to its preferred width never wraps.</summary>
    public const float Tolerance = 0.01f;

    public static List<LineSpan> Break(ShapedText text, float size, float maxWidth)
    {
        var lines = new List<LineSpan>();
        if (text.Count == 0) return lines;
        var limit = maxWidth + Tolerance;
        var start = 0;
        var lastBreak = 0;
        double width = 0;
        for (var i = 0; i < text.Count; i++)
        {
            var kind = text.Classes[i];
            if ((kind & BreakClass.Newline) != 0)
            {
                lines.Add(Line(text, size, start, i));
                start = lastBreak = i + 1;
                width = 0;
                continue;
            }
            if (i > start && BreakRules.CanBreakBetween(text.Classes[i - 1], kind)) lastBreak = i;
            var advance = text.Advances[i] * (double)size;
            var overflows = (kind & BreakClass.Space) == 0 && advance > 0 && width > 0 && width + advance > limit;
            if (overflows)
            {
                var end = lastBreak > start ? lastBreak : i;
                lines.Add(Line(text, size, start, end));
                width = Width(text, size, end, i);
                start = lastBreak = end;
            }
            width += advance;
        }
        lines.Add(Line(text, size, start, text.Count));
        return lines;
    }

    private static LineSpan Line(ShapedText text, float size, int start, int end)
    {
        var visibleEnd = end;
        while (visibleEnd > start && (text.Classes[visibleEnd - 1] & (BreakClass.Space | BreakClass.Invisible)) != 0)
            visibleEnd--;
        return new LineSpan(start, end, (float)Width(text, size, start, visibleEnd));
    }

    private static double Width(ShapedText text, float size, int start, int end)
    {
        double width = 0;
        for (var i = start; i < end; i++) width += text.Advances[i] * (double)size;
        return width;
    }
}
