using System.Text;
using Dovel.Engine.Diagnostics;

namespace Dovel.Engine.Text;

/// <summary>
/// A string turned into drawable units once, independent of size: per code point the font that
/// draws it (after fallback and replacement), its advance in ems and its break class. Best fit
/// lays the same shaped text out at many sizes.
/// </summary>
internal sealed class ShapedText
{
    private static readonly int[] Replacements = { 0xFFFD, 0x25A1, '?' };
    private static readonly HashSet<(string Font, int Codepoint)> ReportedMissing = new();
    private const int MaxReported = 256;

    private ShapedText(int capacity)
    {
        Codepoints = new int[capacity];
        Fonts = new Font?[capacity];
        Advances = new float[capacity];
        Sources = new int[capacity];
        Classes = new BreakClass[capacity];
    }

    public int Count { get; private set; }

    /// <summary>The code point drawn (a replacement where no font had the original).</summary>
    public int[] Codepoints { get; }

    /// <summary>The font that draws each unit; null for units that are not drawn.</summary>
    public Font?[] Fonts { get; }

    public float[] Advances { get; }

    /// <summary>UTF-16 index of each unit in the original string.</summary>
    public int[] Sources { get; }

    public BreakClass[] Classes { get; }

    public static ShapedText Shape(string text, Font font)
    {
        var shaped = new ShapedText(text.Length);
        var span = text.AsSpan();
        for (var i = 0; i < span.Length;)
        {
            Rune.DecodeFromUtf16(span[i..], out var rune, out var consumed);
            var codepoint = rune.Value;
            if (codepoint == '\r')
            {
                i += consumed;
                continue; // "\r\n" breaks once, at the "\n"
            }
            shaped.Add(codepoint, i, font);
            i += consumed;
        }
        return shaped;
    }

    private void Add(int codepoint, int source, Font font)
    {
        var kind = BreakRules.Classify(codepoint);
        Font? drawnBy = null;
        var drawn = codepoint;
        float advance = 0;
        if ((kind & (BreakClass.Newline | BreakClass.Invisible)) == 0)
        {
            // Every breaking space, tab included, takes the width of an ordinary space unless the
            // font has its own glyph (the ideographic space is as wide as a kanji).
            if ((kind & BreakClass.Space) != 0 && font.Resolve(codepoint) == null) drawn = ' ';
            drawnBy = font.Resolve(drawn);
            if (drawnBy == null)
            {
                ReportMissing(font, codepoint);
                foreach (var replacement in Replacements)
                {
                    drawnBy = font.Resolve(replacement);
                    if (drawnBy == null) continue;
                    drawn = replacement;
                    break;
                }
            }
            if (drawnBy == null) kind = BreakClass.Invisible;
            else advance = drawnBy.Face.Advance(drawn);
        }
        Codepoints[Count] = drawn;
        Fonts[Count] = drawnBy;
        Advances[Count] = advance;
        Sources[Count] = source;
        Classes[Count] = kind;
        Count++;
    }

    private static void ReportMissing(Font font, int codepoint)
    {
        lock (ReportedMissing)
        {
            if (ReportedMissing.Count >= MaxReported || !ReportedMissing.Add((font.Name, codepoint))) return;
        }
        Log.Warning($"Font \"{font}\" has no glyph for U+{codepoint:X4}; drawing a replacement.");
    }
}
