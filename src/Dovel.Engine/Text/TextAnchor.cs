namespace Dovel.Engine.Text;

/// <summary>Where a text block sits in its box: vertical position (upper, middle, lower) by horizontal (left, center, right).</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
