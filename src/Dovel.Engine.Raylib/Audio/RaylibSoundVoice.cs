using Dovel.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dovel.Engine.Raylib.Audio;

/// <summary>
/// A clip played once through its own alias of the clip's decoded sound. It counts as playing for
/// the clip's length on the frame clock, as on the silent device, so game timing does not depend
/// on how far ahead the device's mixer runs; only a clip of unknown length asks the device.
/// </summary>
internal sealed class RaylibSoundVoice : IAudioVoice
{
    private readonly Sound alias;
    private readonly PlaybackClock clock = new(PlaybackClock.FrameSeconds);
    private float volume;
    private bool stopped;

    public RaylibSoundVoice(AudioClip clip, Sound sound, float volume)
    {
        Clip = clip;
        alias = RL.LoadSoundAlias(sound);
        Volume = volume;
        RL.PlaySound(alias);
    }

    public AudioClip Clip { get; }

    public bool IsFinished => stopped || (Clip.Length > 0 ? clock.Elapsed >= Clip.Length : !clock.Paused && !RL.IsSoundPlaying(alias));

    public bool Paused
    {
        get => clock.Paused;
        set
        {
            if (stopped || clock.Paused == value) return;
            clock.Paused = value;
            if (value) RL.PauseSound(alias);
            else RL.ResumeSound(alias);
        }
    }

    public float Time => (float)Math.Min(clock.Elapsed, Clip.Length);

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (!stopped) RL.SetSoundVolume(alias, volume);
        }
    }

    public void Update() { }

    public void Stop()
    {
        if (stopped) return;
        stopped = true;
        RL.StopSound(alias);
        RL.UnloadSoundAlias(alias);
    }
}
