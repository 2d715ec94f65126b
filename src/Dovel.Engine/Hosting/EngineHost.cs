using System.Numerics;
using Dovel.Engine.Audio;
using Dovel.Engine.Graphics;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.Hosting;

/// <summary>
/// Everything a host (the window, the headless host) asks of the engine: begin a run, run a frame,
/// move to and from the background, end the run. Hosts use nothing else of the engine's insides.
/// </summary>
public static class EngineHost
{
    /// <summary>Begins a run: a fresh empty scene, no pending requests, the host's audio device and screen size.</summary>
    public static void Begin(bool headless, IAudioDevice audio, Vector2 screenSize)
    {
        SceneRoot.Reset();
        Application.IsHeadless = headless;
        Application.ResetRequests();
        AudioDevices.Current = audio;
        CanvasSpace.SetScreen(screenSize);
        Screen.IconHandler = null;
        Clipboard.Reset();
    }

    /// <summary>Runs one frame of the scene; <paramref name="renderer"/> is null where nothing is drawn.</summary>
    public static void RunFrame(float unscaledDelta, InputFrame input, IRenderer? renderer, Vector2 screenSize) =>
        SceneRoot.Current.RunFrame(unscaledDelta, input, renderer, screenSize);

    /// <summary>Tells the scene the application went to (true) or came back from (false) the background.</summary>
    public static void SetPaused(bool paused) => SceneRoot.Current.SetPaused(paused);

    /// <summary>Ends the run: the quitting event once, then the audio device is let go.</summary>
    public static void End()
    {
        Application.RaiseQuitting();
        AudioDevices.Current = new SilentAudioDevice();
    }
}
