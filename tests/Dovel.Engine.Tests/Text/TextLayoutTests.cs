using System.Numerics;
using Dovel.Engine.Text;

namespace Dovel.Engine.Tests.Text;

public class TextLayoutTests
{
    private const int Size = 20;
    private static readonly TextStyle Style = new() { FontSize = Size, VerticalOverflow = VerticalOverflow.Overflow };
    private static Font Kr => TestFonts.Korean;

    [Theory]
    // Latin breaks at spaces; the space before the break hangs and is not counted.
    [InlineData("one two three", "one two", new[] { "one two", "three" })]
    // A word longer than the line breaks between characters, as evenly as the line count allows.
    [InlineData("abcdefghij", "abcd", new[] { "abc", "def", "ghij" })]
    // Korean breaks between words, not inside them.
    [InlineData("한국어 문장을 나눕니다", "한국어 문장을 나", new[] { "한국어 문장을", "나눕니다" })]
    // No-break spaces join the words, so the run breaks wherever the line is full.
    [InlineData("한국어\u00A0문장을\u00A0나눕니다", "한국어\u00A0문장을\u00A0나", new[] { "한국어\u00A0문장", "을\u00A0나눕니다" })]
    // Japanese may break between any two characters, but rather ends a line after a particle before the next word,
    // so neither "文|章" nor "折り|返す" is split.
    [InlineData("日本語の文章を折り返します", "日本語の文章", new[] { "日本語の", "文章を", "折り返します" })]
    // ...or after a clause's punctuation, even with more room before it ("あ|ら" stays whole).
    [InlineData("ようこそ！あらいらっしゃい", "ようこそ！あらい", new[] { "ようこそ！", "あらいらっしゃい" })]
    // The polite prefix goes with its word.
    [InlineData("ポリシーをご確認ください", "ポリシーをご確認", new[] { "ポリシーを", "ご確認ください" })]
    // Without a particle, where the script changes: a run of katakana or of kanji is one word.
    [InlineData("カードガチャ限定品", "カードガチャ限定", new[] { "カードガチャ", "限定品" })]
    [InlineData("限定品カードガチャ", "限定品カードガ", new[] { "限定品", "カードガチャ" })]
    // With no break between words on the line it breaks inside one, and the paragraph still balances (no lone
    // last kana).
    [InlineData("私はありがとうございました", "私はありがと", new[] { "私はありが", "とうござい", "ました" })]
    // A short last word moves down a word from the line above; each paragraph balances on its own.
    [InlineData("Collect photo cards.\nWin", "Collect photo", new[] { "Collect", "photo cards.", "Win" })]
    // ...but 。 never starts a line: the character before it moves down with it.
    [InlineData("日本語文章表。です", "日本語文章表", new[] { "日本語文章", "表。です" })]
    // 「 never ends a line.
    [InlineData("今日は「晴れ」", "今日は「", new[] { "今日は", "「晴れ」" })]
    // Explicit breaks always break, \r\n once.
    [InlineData("a\nb\r\nc", "abc", new[] { "a", "b", "c" })]
    public void Wraps_by_word_or_character_as_the_script_needs(string text, string fitsOnOneLine, string[] expected)
    {
        var width = TestFonts.Width(Kr, fitsOnOneLine, Size);

        var layout = TextLayout.Layout(text, Kr, Style, new Vector2(width, 1000));

        Assert.Equal(expected, Lines(layout, text));
        Assert.All(layout.Glyphs, g => Assert.True(g.X + g.Advance <= width + 0.01f || g.Codepoint == ' '));
    }

    [Fact]
    public void Best_fit_picks_the_largest_integer_size_that_fits_the_box()
    {
        var style = Style with { BestFit = true, MinSize = 10, MaxSize = 40 };
        var oneLineAt30 = new Vector2(TextLayout.PreferredWidth("Hello 안녕", Kr, style with { FontSize = 30 }),
            TextLayout.Measure("a", Kr, 30).Y + 0.5f);
        var twoLinesAt25 = new Vector2(TestFonts.Width(Kr, "Hello", 25) + 1, TextLayout.Measure("a\nb", Kr, 25).Y + 0.5f);

        Assert.Equal(30, TextLayout.Layout("Hello 안녕", Kr, style, oneLineAt30).FontSize);
        var wrapped = TextLayout.Layout("Hello 안녕", Kr, style, twoLinesAt25);
        Assert.Equal((25, 2), (wrapped.FontSize, wrapped.LineCount));
        Assert.Equal(10, TextLayout.Layout("Hello 안녕", Kr, style, new Vector2(5, 5)).FontSize);
    }

    [Fact]
    public void Preferred_sizes_are_the_unwrapped_width_and_the_wrapped_height()
    {
        const string text = "Close 닫기";
        var preferred = TextLayout.PreferredWidth(text, Kr, Style);
        var lineHeight = TextLayout.Measure("a", Kr, Size).Y;

        Assert.Equal(TestFonts.Width(Kr, text, Size), preferred, 3);
        // A box exactly as wide as the preferred width keeps the text on one line.
        Assert.Equal(1, TextLayout.Layout(text, Kr, Style, new Vector2(preferred, 100)).LineCount);
        var narrow = TextLayout.Layout(text, Kr, Style, new Vector2(preferred - 1, 10));
        Assert.Equal(preferred, narrow.PreferredWidth, 3);
        Assert.True(narrow.PreferredHeight > lineHeight * 1.5f);
        Assert.Equal(narrow.PreferredHeight, TextLayout.PreferredHeight(text, Kr, Style, preferred - 1));
        Assert.Equal((0f, 0f), (TextLayout.PreferredWidth("", Kr, Style), TextLayout.PreferredHeight(null, Kr, Style, 100)));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperCenter, 0.5f, 0)]
    [InlineData(TextAnchor.UpperRight, 1, 0)]
    [InlineData(TextAnchor.MiddleLeft, 0, 0.5f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.MiddleRight, 1, 0.5f)]
    [InlineData(TextAnchor.LowerLeft, 0, 1)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1)]
    [InlineData(TextAnchor.LowerRight, 1, 1)]
    public void Alignment_places_the_block_and_each_line_in_the_box(TextAnchor anchor, float across, float down)
    {
        var box = new Vector2(300, 200);
        var layout = TextLayout.Layout("wide line\nab", Kr, Style with { Alignment = anchor }, box);
        var wide = TestFonts.Width(Kr, "wide line", Size);
        var narrow = TestFonts.Width(Kr, "ab", Size);

        Assert.Equal((box.Y - layout.Size.Y) * down, layout.Position.Y, 3);
        Assert.Equal((box.X - wide) * across, layout.Glyphs[0].X, 3);
        Assert.Equal((box.X - narrow) * across, layout.Glyphs.First(g => g.Line == 1).X, 3);
        Assert.Equal(layout.Position.Y + Kr.Face.Ascender * Size, layout.Glyphs[0].Baseline, 3);
    }

    [Fact]
    public void Truncate_drops_lines_below_the_box_but_keeps_the_first()
    {
        var twoLines = TextLayout.Measure("a\nb", Kr, Size).Y;
        var truncate = Style with { VerticalOverflow = VerticalOverflow.Truncate };

        Assert.Equal(2, TextLayout.Layout("a\nb\nc", Kr, truncate, new Vector2(100, twoLines)).LineCount);
        Assert.Equal(3, TextLayout.Layout("a\nb\nc", Kr, Style, new Vector2(100, twoLines)).LineCount);
        var tooShort = TextLayout.Layout("a\nb", Kr, truncate, new Vector2(100, 1));
        Assert.Equal("a", string.Concat(tooShort.Glyphs.Select(g => (char)g.Codepoint)));
    }

    [Fact]
    public void Missing_glyphs_come_from_the_fallback_or_a_visible_replacement()
    {
        var tiny = new Font("tiny", FontFace.FromBytes(TinyFont.Build("Tiny", "A", 500)), Kr);

        var layout = TextLayout.Layout("A한\U0001F600", tiny, Style, new Vector2(500, 100));

        Assert.Equal(new[] { "tiny", "kr", "kr" }, layout.Glyphs.Select(g => g.Font.Name));
        Assert.Equal(new[] { 'A', '한', '□' }, layout.Glyphs.Select(g => (char)g.Codepoint));
        Assert.Equal(new[] { 0, 1, 2 }, layout.Glyphs.Select(g => g.SourceIndex));
        Assert.Equal(10f, layout.Glyphs[0].Advance);
    }

    private static string[] Lines(TextLayoutResult layout, string text) =>
        layout.Glyphs.GroupBy(g => g.Line)
            .Select(line => string.Concat(line.Select(g => text[g.SourceIndex])).TrimEnd(' '))
            .ToArray();
}
