namespace Dovel.Engine.Text;

/// <summary>
/// How a label lays its text out. Sizes are in reference-canvas units; the font size is the em
/// size. Text is plain: markup such as &lt;b&gt; is shown as written.
/// </summary>
public sealed record TextStyle
{
    /// <summary>The settings a new label starts with.</summary>
    public static TextStyle Default { get; } = new();

    /// <summary>Em size of the text; with <see cref="BestFit"/> the preferred sizes still use it.</summary>
    public int FontSize { get; init; } = 14;

    /// <summary>Multiplier of the font's baseline-to-baseline distance.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Where the text block sits in the box, and how each line aligns.</summary>
    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;

    /// <summary>Wrap at the box width, or let lines run past it.</summary>
    public HorizontalOverflow HorizontalOverflow { get; init; } = HorizontalOverflow.Wrap;

    /// <summary>Drop lines below the box, or let them run past it.</summary>
    public VerticalOverflow VerticalOverflow { get; init; } = VerticalOverflow.Truncate;

    /// <summary>When on, the size used is the largest integer in [<see cref="MinSize"/>, <see cref="MaxSize"/>] that fits the box.</summary>
    public bool BestFit { get; init; }

    /// <summary>Smallest size best fit may choose (and the size used when nothing fits).</summary>
    public int MinSize { get; init; } = 10;

    /// <summary>Largest size best fit may choose.</summary>
    public int MaxSize { get; init; } = 40;
}
