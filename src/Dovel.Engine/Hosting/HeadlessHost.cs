using System.Numerics;
using Dovel.Engine.Audio;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.Hosting;

/// <summary>
/// Runs the scene without a window, sound or drawing: a manual clock advances a fixed amount per
/// frame, and pointer, key and text input are injected. The same scene code runs as in the window.
/// </summary>
public sealed class HeadlessHost
{
    private readonly InputState pending = new();
    private bool minimized;

    /// <summary>Starts a fresh scene driven by this host.</summary>
    public HeadlessHost(Vector2? screenSize = null)
    {
        ScreenSize = screenSize ?? CanvasSpace.ReferenceSize;
        Audio = new SilentAudioDevice();
        EngineHost.Begin(headless: true, Audio, ScreenSize);
    }

    public SceneRoot Scene => SceneRoot.Current;

    /// <summary>The silent audio device this host plays on (voices keep their clips' timing).</summary>
    public SilentAudioDevice Audio { get; }

    /// <summary>Window size the host pretends to have.</summary>
    public Vector2 ScreenSize { get; }

    /// <summary>Seconds each frame advances (40 frames a second by default).</summary>
    public float FrameSeconds { get; set; } = 1f / 40f;

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (minimized) return;
            EngineHost.RunFrame(FrameSeconds, pending.Take(), null, ScreenSize);
        }
    }

    /// <summary>Runs as many frames as cover the given seconds.</summary>
    public void Advance(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f)));

    /// <summary>Runs frames until the condition holds or the time limit passes; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Minimising pauses the application and stops frames from advancing.</summary>
    public void SetMinimized(bool value)
    {
        minimized = value;
        EngineHost.SetPaused(value);
    }

    /// <summary>Presses the pointer at a window position; the next frame sees it, with any release queued after it.</summary>
    public void PointerDown(Vector2 screen)
    {
        pending.Position = screen;
        pending.Held = true;
        pending.Edges.Add(new PointerEdge(true, screen));
    }

    public void PointerMove(Vector2 screen) => pending.Position = screen;

    public void PointerUp()
    {
        pending.Held = false;
        pending.Edges.Add(new PointerEdge(false, pending.Position));
    }

    /// <summary>Presses and releases at a window position between two frames, as a quick tap does.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp();
        Step();
    }

    /// <summary>Presses and releases at a window position, one frame each.</summary>
    public void Click(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Clicks the centre of an object's rectangle.</summary>
    public void Click(SceneObject target) => Click(CanvasSpace.WorldToScreen(target.Transform.TransformPoint(target.Transform.Rect.Center)));

    /// <summary>Drags from one window position to another over several frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        PointerUp();
        Step();
    }

    /// <summary>Queues a key press for the next frame.</summary>
    public void PressKey(Key key) => pending.Keys.Add(key);

    /// <summary>Queues typed text for the next frame.</summary>
    public void Type(string text) => pending.Text += text;

    /// <summary>Queues wheel movement for the next frame.</summary>
    public void Scroll(float wheel) => pending.Wheel += wheel;

    private sealed class InputState
    {
        public Vector2 Position;
        public bool Held;
        public float Wheel;
        public readonly List<Key> Keys = new();
        public readonly List<PointerEdge> Edges = new();
        public string Text = "";

        // One frame refilled every frame, as the window's input does: a frame makes no garbage of its own.
        private readonly InputFrame frame = new();

        public InputFrame Take()
        {
            frame.PointerPosition = Position;
            frame.PointerHeld = Held;
            frame.Wheel = Wheel;
            frame.TypedText = Text;
            frame.KeysPressed.Clear();
            frame.KeysPressed.AddRange(Keys);
            frame.PointerEdges.Clear();
            frame.PointerEdges.AddRange(Edges);
            Keys.Clear();
            Edges.Clear();
            Text = "";
            Wheel = 0;
            return frame;
        }
    }
}
