namespace Dovel.Engine.Audio;

/// <summary>How an audio clip's bytes are encoded.</summary>
public enum AudioFormat
{
    /// <summary>RIFF WAVE (PCM, float or compressed); its length is read from the header.</summary>
    Wav,
    /// <summary>Ogg Vorbis.</summary>
    Ogg,
    /// <summary>MPEG layer 3.</summary>
    Mp3,

    /// <summary>"Quite OK Audio": small, quick to decode, and played by the window's sound library.</summary>
    Qoa,
}
