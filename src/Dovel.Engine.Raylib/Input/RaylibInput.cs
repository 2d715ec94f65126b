using System.Text;
using Dovel.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dovel.Engine.Raylib.Input;

/// <summary>
/// Reads the window's mouse and keys for one frame. Presses are taken from the window's queues, not
/// from levels at frame time, so a click or a key tapped between two frames still arrives, in order.
/// </summary>
internal static class RaylibInput
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape, [KeyboardKey.Backspace] = Key.Backspace, [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter, [KeyboardKey.Left] = Key.Left, [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Delete] = Key.Delete, [KeyboardKey.Home] = Key.Home, [KeyboardKey.End] = Key.End,
        [KeyboardKey.Tab] = Key.Tab, [KeyboardKey.Space] = Key.Space, [KeyboardKey.F1] = Key.F1, [KeyboardKey.F12] = Key.F12,
    };

    /// <summary>Starts queueing the open window's button events.</summary>
    public static void Open() => PointerEdgeQueue.Install();

    // One frame's input object, refilled every frame: the scene reads it only during the frame it was read for.
    private static readonly InputFrame Frame = new();

    public static InputFrame Read()
    {
        var frame = Frame;
        frame.PointerPosition = RL.GetMousePosition();
        frame.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        frame.Wheel = RL.GetMouseWheelMove();
        frame.PointerEdges.Clear();
        frame.KeysPressed.Clear();
        PointerEdgeQueue.Drain(frame.PointerEdges);
        // The key queue holds every press since the last frame, even of a key already released again.
        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
            if (Keys.TryGetValue((KeyboardKey)code, out var key)) frame.KeysPressed.Add(key);
        foreach (var (raylibKey, key) in Keys)
            if (RL.IsKeyPressedRepeat(raylibKey)) frame.KeysPressed.Add(key);
        var first = RL.GetCharPressed();
        if (first == 0) frame.TypedText = "";
        else
        {
            var typed = new StringBuilder();
            for (var c = first; c != 0; c = RL.GetCharPressed()) typed.Append(char.ConvertFromUtf32(c));
            frame.TypedText = typed.ToString();
        }
        return frame;
    }
}
