namespace Dovel.Engine.Audio;

/// <summary>Where sound goes: the speakers through a backend, or nowhere with the same timing (<see cref="SilentAudioDevice"/>).</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for a device that only keeps time.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a clip from its beginning; a clip the device cannot decode is logged and kept silent with its timing.</summary>
    IAudioVoice Start(AudioClip clip, bool loop, float volume);
}
