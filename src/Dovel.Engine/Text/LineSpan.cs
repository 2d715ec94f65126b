namespace Dovel.Engine.Text;

/// <summary>One laid-out line: units [Start, End) of the shaped text and its width without trailing spaces.</summary>
internal readonly record struct LineSpan(int Start, int End, float Width);
