using System.Numerics;

namespace Dovel.Engine.Input;

/// <summary>What a host read from its devices for one frame.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True while the (single) pointer button is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Wheel movement this frame; positive scrolls content up.</summary>
    public float Wheel { get; set; }

    /// <summary>Keys that went down this frame (including key repeats).</summary>
    public List<Key> KeysPressed { get; } = new();

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; set; } = "";
}
