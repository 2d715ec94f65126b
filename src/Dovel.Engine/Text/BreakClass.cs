namespace Dovel.Engine.Text;

/// <summary>How a character takes part in line breaking and drawing.</summary>
[Flags]
internal enum BreakClass : ushort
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

    /// <summary>A Japanese particle or verb ending (を, は, が, て…): before a kanji or katakana, a phrase ends after it.</summary>
    Particle = 128,

    /// <summary>Ends a clause (、。！？：): the best place for a Japanese line to end.</summary>
    ClauseEnd = 256,

    /// <summary>Hiragana, which continues a word rather than starting one.</summary>
    Hiragana = 512,

    /// <summary>Katakana: a run of it is one word.</summary>
    Katakana = 1024,

    /// <summary>A kanji: a run of them is one word, and hiragana after one is most often its ending.</summary>
    Kanji = 2048,

    /// <summary>The polite prefix お or ご, which belongs to the kanji after it.</summary>
    Prefix = 4096,
}
