namespace Dovel.Foundation.Widgets;

/// <summary>How a digit display lines its digits up.</summary>
public enum E_ImageNumberAlign
{
    LEFT = 0,
    CENTER = 1,
    RIGHT = 2,
}
