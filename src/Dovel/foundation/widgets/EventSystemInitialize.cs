using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;

namespace Dovel.Foundation.Widgets;

/// <summary>
/// Sets up touch input when it wakes: one touch at a time, and a drag threshold of a physical distance on the
/// screen.
/// </summary>
public sealed class EventSystemInitialize : Component
{
    public const float inchToCm = 2.54f;

    public float dragThresholdCM = 0.5f;

    /// <summary>The drag threshold in pixels worked out at wake.</summary>
    public int pixelDragThreshold { get; private set; }

    protected override void Awake()
    {
        Dovel.Engine.Input.GameInput.MultiTouchEnabled = false;
        pixelDragThreshold = (int)(dragThresholdCM * Screen.Dpi / inchToCm);
        Dovel.Engine.Input.GameInput.DragThreshold = pixelDragThreshold;
    }
}
