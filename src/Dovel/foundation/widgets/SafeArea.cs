using Dovel.Engine.Graphics;
using System.Numerics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;

namespace Dovel.Foundation.Widgets;

/// <summary>A panel sized to the main canvas, refitted when it wakes and whenever the app pauses or resumes; it can
/// also be fitted to the screen's safe area.</summary>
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

    /// <summary>Fits the panel to the screen's safe area, in canvas units, unless it is the area applied last.</summary>
    public void SetSafeArea()
    {
        _canvasRect ??= MainCanvas.Find(this);
        _rect ??= Transform;
        if (_canvasRect == null || Screen.Width <= 0) return;
        var safe = Screen.SafeArea;
        if (lastArea == safe) return;
        var k = _canvasRect.Rect.Width / Screen.Width;
        _rect.Size = new Vector2(k * safe.Width, k * safe.Height);
        _rect.AnchoredPosition = new Vector2(
            (k * safe.X - k * (Screen.Width - safe.XMax)) / 2f,
            (k * safe.Y - k * (Screen.Height - safe.YMax)) / 2f);
        lastArea = safe;
    }
}
