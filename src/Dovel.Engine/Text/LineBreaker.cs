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
        // The narrowest width that keeps the line count, and splits no more words than the full width does; fewer
        // lines never come from a narrower width.
        var splits = Splits(text, greedy);
        float narrow = 0, wide = maxWidth;
        while (wide - narrow > BalanceStep)
        {
            var middle = (narrow + wide) / 2;
            var lines = Greedy(text, size, middle, start, end);
            if (lines.Count <= greedy.Count && Splits(text, lines) <= splits) wide = middle;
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
        var lastPhrase = from;
        var lastWordEnd = from;
        double width = 0;
        for (var i = from; i < to; i++)
        {
            var kind = text.Classes[i];
            if (i > start) Note(text, i, ref lastBreak, ref lastPhrase, ref lastWordEnd);
            var advance = text.Advances[i] * (double)size;
            var overflows = (kind & BreakClass.Space) == 0 && advance > 0 && width > 0 && width + advance > limit;
            if (overflows)
            {
                var end = lastBreak > start ? lastBreak : i;
                // A phrase's end, else a break between words, wins over one inside a word while it keeps a third of
                // the line; balancing then evens the lines out.
                if (Keeps(lastPhrase)) end = lastPhrase;
                else if (Keeps(lastWordEnd)) end = lastWordEnd;
                lines.Add(Line(text, size, start, end));
                width = Width(text, size, end, i);
                start = lastBreak = lastPhrase = lastWordEnd = end;
                // The characters carried down keep their own breaks.
                for (var k = start + 1; k <= i; k++) Note(text, k, ref lastBreak, ref lastPhrase, ref lastWordEnd);

                bool Keeps(int at) => at > start && at < end && Width(text, size, start, at) * 3 >= width;
            }
            width += advance;
        }
        lines.Add(Line(text, size, start, to));
        return lines;
    }

    // How many of the lines end inside a word: a break forced where none is allowed, or one inside a Japanese word.
    private static int Splits(ShapedText text, List<LineSpan> lines)
    {
        var count = 0;
        for (var k = 0; k + 1 < lines.Count; k++)
        {
            var at = lines[k].End;
            if (at <= 0 || at >= text.Count) continue;
            BreakClass before = text.Classes[at - 1], after = text.Classes[at];
            if (!BreakRules.CanBreakBetween(before, after) || BreakRules.SplitsWord(before, after)) count++;
        }
        return count;
    }

    // Records the break before character i, if there is one, and what kind it is.
    private static void Note(ShapedText text, int i, ref int lastBreak, ref int lastPhrase, ref int lastWordEnd)
    {
        BreakClass before = text.Classes[i - 1], after = text.Classes[i];
        if (!BreakRules.CanBreakBetween(before, after)) return;
        lastBreak = i;
        if (BreakRules.EndsPhrase(before, after)) lastPhrase = lastWordEnd = i;
        else if (!BreakRules.SplitsWord(before, after)) lastWordEnd = i;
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
