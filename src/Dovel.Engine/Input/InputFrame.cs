using System.Numerics;

namespace Dovel.Engine.Input;

/// <summary>What a host read from its devices for one frame.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True while the (single) pointer button is held at the end of the frame.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>
    /// Every press and release since the last frame, in the order the device reported them. A quick tap
    /// puts both here in one frame while <see cref="PointerHeld"/> stays false, so the level alone would
    /// lose it. A host that leaves this empty has its edges read from the change of the level.
    /// </summary>
    public List<PointerEdge> PointerEdges { get; } = new();

    /// <summary>Wheel movement this frame; positive scrolls content up.</summary>
    public float Wheel { get; set; }

    /// <summary>Keys that went down this frame (including key repeats), in order.</summary>
    public List<Key> KeysPressed { get; } = new();

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; set; } = "";
}

/// <summary>One press (<paramref name="Down"/>) or release of the pointer at a window position.</summary>
public readonly record struct PointerEdge(bool Down, Vector2 Position);
