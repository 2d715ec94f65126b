using System.Numerics;

namespace Dovel.Engine.Input;

/// <summary>
/// The frame's input as the game reads it: the mouse as the single touch pointer, keys that went
/// down this frame, typed text and the wheel.
/// </summary>
public static class GameInput
{
    private static InputFrame current = new();
    private static readonly List<PointerEdge> edges = new();
    private static bool heldLastFrame;

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public static Vector2 PointerPosition => current.PointerPosition;

    public static bool PointerHeld => current.PointerHeld;

    /// <summary>True on the frame the pointer went down (also when it came up again in the same frame).</summary>
    public static bool PointerPressed { get; private set; }

    /// <summary>True on the frame the pointer was released.</summary>
    public static bool PointerReleased { get; private set; }

    /// <summary>This frame's presses and releases in order, each alternating with the one before.</summary>
    internal static IReadOnlyList<PointerEdge> PointerEdges => edges;

    public static float Wheel => current.Wheel;

    public static string TypedText => current.TypedText;

    /// <summary>Distance in window pixels the pointer must travel before a press becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>Whether several touches count at once. The desktop has one pointer, so switching it off changes
    /// nothing here; the game switches it off as it would on a touch screen.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>True while a text field has the keyboard, so Backspace edits text rather than going back.</summary>
    public static bool TextInputFocused { get; set; }

    /// <summary>True when the key went down this frame.</summary>
    public static bool GetKeyDown(Key key) => current.KeysPressed.Contains(key);

    /// <summary>
    /// The device back key went down this frame (Escape, or Backspace outside a text field), for the
    /// screen beneath: false while an overlay that owns the screen is up.
    /// </summary>
    public static bool BackKeyDown => BackKeyPressed && !BackKeyOwner.AnyUp;

    /// <summary>The back key went down this frame, whoever owns the screen.</summary>
    internal static bool BackKeyPressed => GetKeyDown(Key.Escape) || (!TextInputFocused && GetKeyDown(Key.Backspace));

    internal static void BeginFrame(InputFrame frame)
    {
        current = frame;
        edges.Clear();
        var held = heldLastFrame;
        foreach (var edge in frame.PointerEdges)
        {
            // A press while held or a release while up is a report we already have; keep the pairs alternating.
            if (edge.Down == held) continue;
            edges.Add(edge);
            held = edge.Down;
        }
        if (held != frame.PointerHeld) edges.Add(new PointerEdge(frame.PointerHeld, frame.PointerPosition));
        PointerPressed = edges.Any(e => e.Down);
        PointerReleased = edges.Any(e => !e.Down);
        heldLastFrame = frame.PointerHeld;
    }

    internal static void Reset()
    {
        current = new InputFrame();
        edges.Clear();
        heldLastFrame = false;
        PointerPressed = PointerReleased = false;
        TextInputFocused = false;
        DragThreshold = 10f;
        BackKeyOwner.Reset();
    }
}
