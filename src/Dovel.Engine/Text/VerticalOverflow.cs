namespace Dovel.Engine.Text;

/// <summary>What lines below the bottom of the box do.</summary>
public enum VerticalOverflow
{
    /// <summary>Lines that do not fit wholly are dropped (the first line is always kept).</summary>
    Truncate,

    /// <summary>Every line is laid out, past the box bottom if need be.</summary>
    Overflow,
}
