namespace Dovel.Engine.Audio;

/// <summary>A voice that makes no sound but plays for exactly the clip's length (forever when looped).</summary>
internal sealed class SilentVoice(AudioClip clip, bool loop, float volume, PlaybackClock clock) : IAudioVoice
{
    private bool stopped;

    public AudioClip Clip => clip;
    public bool Loop => loop;
    public bool IsFinished => stopped || (!loop && clock.Elapsed >= clip.Length);
    public bool Paused { get => clock.Paused; set => clock.Paused = value; }
    public float Volume { get; set; } = volume;

    public float Time => loop
        ? clip.Length > 0 ? (float)(clock.Elapsed % clip.Length) : 0f
        : (float)Math.Min(clock.Elapsed, clip.Length);

    public void Update() { }
    public void Stop() => stopped = true;
}
