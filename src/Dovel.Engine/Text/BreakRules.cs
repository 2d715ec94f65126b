namespace Dovel.Engine.Text;

/// <summary>
/// The character classes behind line breaking. Latin and Hangul letters form words that break at
/// spaces; Han ideographs, kana and CJK punctuation break between any two characters, except that
/// closing punctuation never starts a line and opening brackets never end one; where a line has room,
/// Japanese rather breaks where a phrase ends (<see cref="EndsPhrase"/>).
/// </summary>
internal static class BreakRules
{
    private const string NeverStartsLine =
        "!),.:;?]}%\u00BB\u00B0\u2019\u201D\u2025\u2026\u203C\u2047\u2048\u2049\u2030\u2032\u2033\u2103" +
        "\u3001\u3002\u3003\u3005\u3006\u300B\u300D\u300F\u3011\u3015\u3017\u3019\u301B\u301E\u301F\u303B" +
        "\u3041\u3043\u3045\u3047\u3049\u3063\u3083\u3085\u3087\u308E\u3095\u3096\u309D\u309E\u30A0" +
        "\u30A1\u30A3\u30A5\u30A7\u30A9\u30C3\u30E3\u30E5\u30E7\u30EE\u30F5\u30F6\u30FB\u30FC\u30FD\u30FE" +
        "\uFF01\uFF05\uFF09\uFF0C\uFF0E\uFF1A\uFF1B\uFF1F\uFF3D\uFF5D\uFF60\uFF61\uFF63\uFF64\uFF65\uFF70\uFF9E\uFF9F";

    private const string NeverEndsLine =
        "([{\u00AB\u2018\u201C\u3008\u300A\u300C\u300E\u3010\u3014\u3016\u3018\u301A\u301D\uFF08\uFF3B\uFF5B\uFF5F\uFF62";

    /// <summary>The class of <paramref name="codepoint"/>.</summary>
    public static BreakClass Classify(int codepoint)
    {
        switch (codepoint)
        {
            case '\n': return BreakClass.Newline;
            case ' ' or '\t' or 0x1680 or 0x3000 or 0x205F: return BreakClass.Space;
            case >= 0x2000 and <= 0x200A when codepoint != 0x2007: return BreakClass.Space;
            case 0x200B: return BreakClass.Invisible | BreakClass.BreakAfter;
            case < 0x20 or (>= 0x7F and < 0xA0) or 0x00AD or (>= 0x200C and <= 0x200F) or (>= 0x2028 and <= 0x202E)
                or (>= 0x2060 and <= 0x2064) or 0xFEFF or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF):
                return BreakClass.Invisible;
        }
        var result = IsIdeographic(codepoint) ? BreakClass.Ideographic : BreakClass.Word;
        if (codepoint <= 0xFFFF)
        {
            if (NeverStartsLine.Contains((char)codepoint)) result |= BreakClass.NoBreakBefore;
            else if (NeverEndsLine.Contains((char)codepoint)) result |= BreakClass.NoBreakAfter;
            else if (codepoint is >= 0x31F0 and <= 0x31FF) result |= BreakClass.NoBreakBefore; // small katakana
        }
        if (codepoint is 'お' or 'ご') result |= BreakClass.Prefix;
        if (codepoint is >= 0x3041 and <= 0x309F) result |= BreakClass.Hiragana;
        else if (codepoint is (>= 0x30A1 and <= 0x30FA) or 0x30FC or (>= 0x31F0 and <= 0x31FF)) result |= BreakClass.Katakana;
        else if (codepoint is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x3FFFF) or 0x3005)
            result |= BreakClass.Kanji;
        if (codepoint <= 0xFFFF && Particles.Contains((char)codepoint)) result |= BreakClass.Particle;
        if (codepoint is 0x3001 or 0x3002 or 0xFF01 or 0xFF1F or 0xFF0C or 0xFF1A or '!' or '?' or ',' or ':') result |= BreakClass.ClauseEnd;
        return result;
    }

    /// <summary>
    /// True when a break between the two is also where a Japanese phrase ends: after a clause's punctuation, or where
    /// a particle or a verb's ending meets the kanji, katakana or polite prefix of the next word ("ステージを|クリア",
    /// "を|ご確認"). A break
    /// between any two kana could split a word ("も|らえる", "折り|返す"); these keep words whole where the line has room.
    /// </summary>
    public static bool EndsPhrase(BreakClass before, BreakClass after)
    {
        if (!CanBreakBetween(before, after)) return false;
        if ((before & BreakClass.ClauseEnd) != 0) return true;
        if ((before & BreakClass.Particle) == 0) return false;
        return (after & BreakClass.Prefix) != 0
            || (after & (BreakClass.Ideographic | BreakClass.Hiragana | BreakClass.NoBreakBefore)) == BreakClass.Ideographic;
    }

    /// <summary>
    /// True when a break between the two would split a Japanese word: inside a run of kanji, of katakana or of
    /// hiragana, between a kanji and the hiragana of its ending, or after the polite prefix of a kanji word ("ご確認").
    /// A line rather breaks where the script changes.
    /// </summary>
    public static bool SplitsWord(BreakClass before, BreakClass after)
    {
        const BreakClass scripts = BreakClass.Hiragana | BreakClass.Katakana | BreakClass.Kanji;
        var b = before & scripts;
        var a = after & scripts;
        if (b == 0 || a == 0) return false;
        return a == b || (b == BreakClass.Kanji && a == BreakClass.Hiragana) || ((before & BreakClass.Prefix) != 0 && a == BreakClass.Kanji);
    }

    // Particles and the endings a phrase most often closes with; a kanji or katakana after one starts the next word.
    private const string Particles = "をはがにでともへやのてばねよ";

    /// <summary>True when a line may break between a character of class <paramref name="before"/> and one of <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(BreakClass before, BreakClass after)
    {
        if ((after & (BreakClass.Space | BreakClass.NoBreakBefore | BreakClass.Invisible)) != 0) return false;
        if ((before & (BreakClass.Space | BreakClass.BreakAfter)) != 0) return true;
        if ((before & BreakClass.NoBreakAfter) != 0) return false;
        return ((before | after) & BreakClass.Ideographic) != 0;
    }

    // Hangul is left out on purpose: Korean separates words with spaces and breaks there.
    private static bool IsIdeographic(int c) =>
        c is (>= 0x2E80 and <= 0x2FFF)
            or (>= 0x3001 and <= 0x303F)
            or (>= 0x3040 and <= 0x30FF)
            or (>= 0x3100 and <= 0x312F)
            or (>= 0x3190 and <= 0x31FF)
            or (>= 0x3200 and <= 0x33FF)
            or (>= 0x3400 and <= 0x4DBF)
            or (>= 0x4E00 and <= 0x9FFF)
            or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFE30 and <= 0xFE4F)
            or (>= 0xFF01 and <= 0xFF9F)
            or (>= 0x20000 and <= 0x3FFFF);
}
