using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>How a fitter sizes one axis.</summary>
public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Sizes its rectangle to the preferred size of the label on the same object, after each late update.</summary>
public class ContentSizeFitter : Component
{
    [Serialized] private FitMode horizontalFit;
    [Serialized] private FitMode verticalFit;

    public FitMode HorizontalFit { get => horizontalFit; set => horizontalFit = value; }
    public FitMode VerticalFit { get => verticalFit; set => verticalFit = value; }

    protected override void LateUpdate() => FitNow();

    /// <summary>Applies the preferred size at once.</summary>
    public void FitNow()
    {
        if (GetComponent<Label>() is not { } label) return;
        var size = Transform.Size;
        if (horizontalFit == FitMode.PreferredSize) size.X = label.PreferredWidth;
        if (verticalFit == FitMode.PreferredSize)
        {
            Transform.Size = size;
            size.Y = label.PreferredHeight;
        }
        Transform.Size = size;
    }
}
