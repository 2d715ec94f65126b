using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Foundation.Widgets;

/// <summary>Scales a background up with the main canvas once the canvas grows past the design size, linearly between
/// the design size and a target resolution with its target scale.</summary>
public sealed class DynamicBackground : Component
{
    private Transform? _taragetCanvas;

    public float targetResolutionX = 1772f;
    public float targetResolutionY = 908.8f;
    public float targetScaleX;
    public float targetScaleY;
    public Vector2 initResolution = new(1136f, 640f);
    public float initScale = 1f;
    public Vector2 saveResolution;
    public Image? BackImg;
    public float coefficientX;
    public float coefficientY;

    protected override void Awake()
    {
        BackImg = GetComponent<Image>();
        saveResolution = initResolution;
        SetReference();
    }

    protected override void Update()
    {
        _taragetCanvas ??= MainCanvas.Find(this);
        if (_taragetCanvas == null) return;
        var size = _taragetCanvas.Size;
        float scale;
        if (size.X > saveResolution.X) scale = initScale + coefficientX * (size.X / saveResolution.X - 1f);
        else if (size.Y > saveResolution.Y) scale = initScale + coefficientY * (size.Y / saveResolution.Y - 1f);
        else return;
        Transform.LocalScale = new Vector3(scale, scale, 0f);
        saveResolution = size;
    }

    /// <summary>Recomputes the scale per unit of growth on each axis.</summary>
    public void SetReference()
    {
        coefficientX = (targetScaleX - initScale) / (targetResolutionX / initResolution.X - 1f);
        coefficientY = (targetScaleY - initScale) / (targetResolutionY / initResolution.Y - 1f);
    }
}
