using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Foundation.Widgets;

/// <summary>Sizes a close button to its label's text when it wakes.</summary>
public sealed class CloseButtonUtill : Component
{
    // Room for the button's rounded ends around the text.
    private const float Padding = 49.2069f;

    /// <summary>Not used.</summary>
    public Image? image;
    /// <summary>The button's label.</summary>
    public QVText? lnText;

    protected override void Awake()
    {
        if (lnText == null) return;
        lnText.BestFit = false;
        var width = lnText.PreferredWidth;
        lnText.Transform.Size = new Vector2(width, lnText.Transform.Size.Y);
        Transform.Size = new Vector2(width + Padding, Transform.Size.Y);
    }
}
