namespace Dovel.Engine.Audio;

/// <summary>
/// The device used where no sound can be made (tests, the headless host, a machine without audio
/// output): voices play for exactly their clip's length on the frame clock (unscaled time), loops
/// never end, and the voices still playing can be inspected.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Func<double> clock;
    private readonly List<SilentVoice> voices = new();

    /// <summary>Creates a device on the frame clock, or on <paramref name="clock"/> (seconds).</summary>
    public SilentAudioDevice(Func<double>? clock = null) => this.clock = clock ?? PlaybackClock.FrameSeconds;

    public bool IsAudible => false;

    /// <summary>Voices started so far, over the device's life.</summary>
    public int StartedCount { get; private set; }

    /// <summary>The voices that have neither finished nor been stopped, oldest first.</summary>
    public IReadOnlyList<IAudioVoice> PlayingVoices
    {
        get
        {
            voices.RemoveAll(v => v.IsFinished);
            return voices.ToArray();
        }
    }

    public IAudioVoice Start(AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new SilentVoice(clip, loop, Math.Clamp(volume, 0f, 1f), new PlaybackClock(clock));
        voices.RemoveAll(v => v.IsFinished);
        voices.Add(voice);
        StartedCount++;
        return voice;
    }

    public void Dispose()
    {
        foreach (var v in voices) v.Stop();
        voices.Clear();
    }
}
