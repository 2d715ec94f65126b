using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;

namespace Dovel.Foundation.Widgets;

/// <summary>A panel sized to the main canvas, refitted when it wakes and whenever the app pauses or resumes.</summary>
public sealed class SafeArea : Component
{
    private Transform? _canvasRect;
    private Transform? _rect;

    /// <summary>The last rectangle applied.</summary>
    public RectangleF lastArea;

    protected override void Awake() => SetArea();

    protected override void OnApplicationPause(bool paused) => SetArea();

    /// <summary>Takes the main canvas's size unless it is the size applied last.</summary>
    public void SetArea()
    {
        _canvasRect ??= MainCanvas.Find(this);
        _rect ??= Transform;
        if (_canvasRect == null) return;
        var area = _canvasRect.Rect;
        if (lastArea == area) return;
        _rect.Size = area.Size();
        lastArea = area;
    }
}
