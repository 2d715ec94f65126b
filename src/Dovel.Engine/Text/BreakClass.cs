namespace Dovel.Engine.Text;

/// <summary>How a character takes part in line breaking and drawing.</summary>
[Flags]
internal enum BreakClass : byte
{
    /// <summary>Part of a word: no break on either side unless a neighbour allows one.</summary>
    Word = 0,

    /// <summary>An explicit line break.</summary>
    Newline = 1,

    /// <summary>A breaking space: lines may break after it, and it hangs at a line's end.</summary>
    Space = 2,

    /// <summary>Not drawn and no width (controls, joiners, variation selectors).</summary>
    Invisible = 4,

    /// <summary>A line may break before and after it (ideographs, kana, CJK punctuation).</summary>
    Ideographic = 8,

    /// <summary>Never starts a line (closing brackets, 。、！？, small kana, the long-vowel mark).</summary>
    NoBreakBefore = 16,

    /// <summary>Never ends a line (opening brackets and quotes).</summary>
    NoBreakAfter = 32,

    /// <summary>An invisible break opportunity (zero-width space).</summary>
    BreakAfter = 64,
}
