using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;

namespace Dovel.Foundation.Widgets;

/// <summary>
/// Sizes the drag threshold to a physical distance on the screen when it wakes. The desktop has a single pointer,
/// so there is no multi-touch to switch off; the pointer dispatcher keeps its own fixed threshold, so the size
/// worked out here is kept for whoever moves pointers by hand.
/// </summary>
public sealed class EventSystemInitialize : Component
{
    public const float inchToCm = 2.54f;

    public float dragThresholdCM = 0.5f;

    /// <summary>The drag threshold in pixels worked out at wake.</summary>
    public int pixelDragThreshold { get; private set; }

    protected override void Awake()
    {
        pixelDragThreshold = (int)(dragThresholdCM * Screen.Dpi / inchToCm);
        Dovel.Engine.Input.GameInput.DragThreshold = pixelDragThreshold;
    }
}
