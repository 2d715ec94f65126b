using Dovel.Engine.Diagnostics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Audio;

/// <summary>
/// Plays sound from a scene object on <see cref="AudioDevices.Current"/>: one clip at a time with
/// <see cref="Play"/> (looped or once), plus any number of overlapping one-shots. Volume (kept within
/// 0..1) and mute apply at once to everything the source plays; muted sound keeps its time. Disabling
/// or destroying the source stops it, and a disabled source does not play; the application going to
/// the background pauses it.
/// </summary>
public sealed class AudioSource : Component
{
    [Serialized] private AudioClip? clip;
    [Serialized] private bool loop;
    [Serialized] private float volume = 1f;
    [Serialized] private bool mute;
    [Serialized] private bool playOnWake;

    private readonly List<(IAudioVoice Voice, float Scale)> oneShots = new();
    private IAudioVoice? voice;
    private bool paused;
    private bool backgrounded;

    /// <summary>The clip <see cref="Play"/> starts; changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopMain();
            clip = value;
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip; read when play starts.</summary>
    public bool Loop { get => loop; set => loop = value; }

    /// <summary>Loudness 0..1 (values outside are clamped).</summary>
    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    /// <summary>A muted source plays on at zero volume.</summary>
    public bool Mute
    {
        get => mute;
        set { mute = value; ApplyVolume(); }
    }

    /// <summary>Starts the clip whenever the source is enabled (off unless set).</summary>
    public bool PlayOnWake { get => playOnWake; set => playOnWake = value; }

    /// <summary>True while the clip started by <see cref="Play"/> is playing and not paused.</summary>
    public bool IsPlaying => voice is { IsFinished: false } && !paused;

    /// <summary>Seconds into the clip started by <see cref="Play"/> (0 when none plays).</summary>
    public float Time => voice is { IsFinished: false } v ? v.Time : 0f;

    /// <summary>One-shots still sounding.</summary>
    public int PlayingOneShotCount => oneShots.Count(o => !o.Voice.IsFinished);

    /// <summary>Starts the clip from its beginning, replacing what <see cref="Play"/> started before.</summary>
    public void Play()
    {
        StopMain();
        paused = false;
        if (!CanPlay()) return;
        if (clip is null) { Log.Warning($"Audio source {this} has no clip to play"); return; }
        voice = Start(clip, loop, 1f);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (v, _) in oneShots) v.Stop();
        oneShots.Clear();
        paused = false;
    }

    /// <summary>Holds everything the source plays where it is.</summary>
    public void Pause()
    {
        paused = true;
        ApplyPause();
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        paused = false;
        ApplyPause();
    }

    /// <summary>Plays a clip once over whatever else the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay()) return;
        if (oneShot is null) { Log.Warning($"Audio source {this} was asked to play a one-shot without a clip"); return; }
        var scale = Math.Clamp(volumeScale, 0f, 1f);
        oneShots.Add((Start(oneShot, false, scale), scale));
    }

    protected override void OnEnable()
    {
        if (playOnWake && clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    protected override void OnApplicationPause(bool isPaused)
    {
        backgrounded = isPaused;
        ApplyPause();
    }

    protected override void Update()
    {
        if (voice is { } v)
        {
            if (v.IsFinished) StopMain();
            else v.Update();
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i].Voice;
            if (!shot.IsFinished) { shot.Update(); continue; }
            shot.Stop();
            oneShots.RemoveAt(i);
        }
    }

    // A disabled source gets no frames, so nothing would ever end or stream what it started.
    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Audio source {this} is disabled and cannot play");
        return false;
    }

    private IAudioVoice Start(AudioClip c, bool looped, float scale)
    {
        var started = AudioDevices.Current.Start(c, looped, Output(scale));
        if (paused || backgrounded) started.Paused = true;
        return started;
    }

    private float Output(float scale) => mute ? 0f : volume * scale;

    private void StopMain()
    {
        voice?.Stop();
        voice = null;
    }

    private void ApplyVolume()
    {
        if (voice is not null) voice.Volume = Output(1f);
        foreach (var (v, scale) in oneShots) v.Volume = Output(scale);
    }

    private void ApplyPause()
    {
        var hold = paused || backgrounded;
        if (voice is not null) voice.Paused = hold;
        foreach (var (v, _) in oneShots) v.Paused = hold;
    }
}
