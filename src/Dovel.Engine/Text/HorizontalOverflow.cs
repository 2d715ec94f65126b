namespace Dovel.Engine.Text;

/// <summary>What a line longer than its box does.</summary>
public enum HorizontalOverflow
{
    /// <summary>Breaks onto further lines at the box width.</summary>
    Wrap,

    /// <summary>Stays on one line and runs past the box edge.</summary>
    Overflow,
}
