namespace Dovel.Engine.Audio;

/// <summary>One playing instance of a clip on a device; an audio source owns its voices.</summary>
public interface IAudioVoice
{
    /// <summary>The clip being played.</summary>
    AudioClip Clip { get; }

    /// <summary>True once the clip has played through (never for a loop) or the voice was stopped.</summary>
    bool IsFinished { get; }

    /// <summary>A paused voice keeps its place and makes no sound.</summary>
    bool Paused { get; set; }

    /// <summary>Seconds into the clip (within one pass for a loop).</summary>
    float Time { get; }

    /// <summary>Output volume 0..1, applied at once.</summary>
    float Volume { get; set; }

    /// <summary>Called once a frame while the voice plays, for devices that stream.</summary>
    void Update();

    /// <summary>Stops the voice and frees what it holds; calling it again does nothing.</summary>
    void Stop();
}
