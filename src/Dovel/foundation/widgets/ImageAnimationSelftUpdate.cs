using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Foundation.Widgets;

/// <summary>Keeps an animated image redrawn every frame. The canvas already redraws every image each frame, so
/// holding the image is all there is to do.</summary>
public sealed class ImageAnimationSelftUpdate : Component
{
    private Image? _image;

    /// <summary>The image kept redrawn.</summary>
    public Image? image => _image;

    protected override void Awake() => _image = GetComponent<Image>();
}
