using System.Numerics;

namespace Dovel.Engine.Text;

/// <summary>
/// A string laid out in a box: the size used, every character's position, and the block's extent.
/// The same inputs give the same result in every host, window or none.
/// </summary>
public sealed class TextLayoutResult
{
    private readonly Lazy<float> preferredWidth;
    private readonly Lazy<float> preferredHeight;

    internal TextLayoutResult(int fontSize, IReadOnlyList<PositionedGlyph> glyphs, int lineCount,
        Vector2 position, Vector2 size, float lineHeight, Func<float> preferredWidth, Func<float> preferredHeight)
    {
        FontSize = fontSize;
        Glyphs = glyphs;
        LineCount = lineCount;
        Position = position;
        Size = size;
        LineHeight = lineHeight;
        this.preferredWidth = new Lazy<float>(preferredWidth);
        this.preferredHeight = new Lazy<float>(preferredHeight);
    }

    /// <summary>The em size used: the style's size, or the one best fit chose.</summary>
    public int FontSize { get; }

    /// <summary>The characters of the shown lines in reading order.</summary>
    public IReadOnlyList<PositionedGlyph> Glyphs { get; }

    /// <summary>Number of lines shown (after truncation).</summary>
    public int LineCount { get; }

    /// <summary>Top-left of the laid-out block in box coordinates (negative when it overflows left or up).</summary>
    public Vector2 Position { get; }

    /// <summary>Width of the widest shown line and height of the shown lines.</summary>
    public Vector2 Size { get; }

    /// <summary>Baseline-to-baseline distance at the size used, line spacing included.</summary>
    public float LineHeight { get; }

    /// <summary>Width the text wants unwrapped (explicit breaks only), at the style's font size.</summary>
    public float PreferredWidth => preferredWidth.Value;

    /// <summary>Height the text wants when wrapped at the box width (as the style wraps), at the style's font size, untruncated.</summary>
    public float PreferredHeight => preferredHeight.Value;
}
