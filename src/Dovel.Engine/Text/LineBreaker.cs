namespace Dovel.Engine.Text;

/// <summary>
/// Line breaking of shaped text at one font size. A line ends at an explicit "\n", or when the next
/// character would pass the width: it then breaks at the last allowed break on the line (after a
/// space, or around ideographs and kana per <see cref="BreakRules"/>), and a line with no allowed
/// break (one word longer than the line, or text whose spaces are all no-break spaces) breaks before
/// the character that does not fit. Every line holds at least one character.
/// A paragraph that wraps is balanced: it keeps the number of lines the full width needs, broken at
/// the narrowest width that still gives that number, so its last line is never a lone short word.
/// </summary>
internal static class LineBreaker
{
    /// <summary>Widths within this of the limit still fit, so a box sized to its preferred width never wraps.</summary>
    public const float Tolerance = 0.01f;

    // Balancing stops once the narrowest width is known to within this many units.
    private const float BalanceStep = 0.5f;

    public static List<LineSpan> Break(ShapedText text, float size, float maxWidth)
    {
        var lines = new List<LineSpan>();
        if (text.Count == 0) return lines;
        var start = 0;
        for (var i = 0; i <= text.Count; i++)
        {
            if (i < text.Count && (text.Classes[i] & BreakClass.Newline) == 0) continue;
            Paragraph(text, size, maxWidth, start, i, lines);
            start = i + 1;
        }
        return lines;
    }

    private static void Paragraph(ShapedText text, float size, float maxWidth, int start, int end, List<LineSpan> into)
    {
        var greedy = Greedy(text, size, maxWidth, start, end);
        if (greedy.Count < 2 || float.IsInfinity(maxWidth))
        {
            into.AddRange(greedy);
            return;
        }
        // The narrowest width that keeps the line count; fewer lines never come from a narrower width.
        float narrow = 0, wide = maxWidth;
        while (wide - narrow > BalanceStep)
        {
            var middle = (narrow + wide) / 2;
            if (Greedy(text, size, middle, start, end).Count <= greedy.Count) wide = middle;
            else narrow = middle;
        }
        into.AddRange(wide < maxWidth ? Greedy(text, size, wide, start, end) : greedy);
    }

    private static List<LineSpan> Greedy(ShapedText text, float size, float maxWidth, int from, int to)
    {
        var lines = new List<LineSpan>();
        var limit = maxWidth + Tolerance;
        var start = from;
        var lastBreak = from;
        double width = 0;
        for (var i = from; i < to; i++)
        {
            var kind = text.Classes[i];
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
        lines.Add(Line(text, size, start, to));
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
