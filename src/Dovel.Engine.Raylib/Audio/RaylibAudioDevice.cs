using Dovel.Engine.Audio;
using Dovel.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dovel.Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib's audio device. Clips played once are decoded to a <see cref="Sound"/> on
/// first use and kept; every voice plays an alias of it, so one clip can overlap itself. Looped clips
/// stream as <see cref="Music"/>, one stream per voice. A clip that does not decode is logged once
/// and plays silently with its timing kept.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound?> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<IAudioVoice> voices = new();
    private readonly SilentAudioDevice silent = new();
    private bool disposed;

    private RaylibAudioDevice() { }

    /// <summary>
    /// Opens the default output device; when there is none (a build machine, a desktop without
    /// sound) logs a warning and returns a <see cref="SilentAudioDevice"/> instead.
    /// </summary>
    public static IAudioDevice OpenOrSilent()
    {
        try
        {
            // The library's own report of a missing device would say the same as the warning below, less plainly.
            RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
            try { RL.InitAudioDevice(); }
            finally { RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning); }
            if (RL.IsAudioDeviceReady()) return new RaylibAudioDevice();
            Log.Warning("No audio output device could be opened; the game runs without sound");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning($"The audio library could not be loaded ({e.Message}); the game runs without sound");
        }
        return new SilentAudioDevice();
    }

    public bool IsAudible => true;

    public IAudioVoice Start(AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(disposed, this);
        volume = Math.Clamp(volume, 0f, 1f);
        voices.RemoveAll(v => v.IsFinished);
        IAudioVoice? voice = loop ? RaylibMusicVoice.TryStart(clip, volume) : StartSound(clip, volume);
        if (voice is null) return silent.Start(clip, loop, volume);
        voices.Add(voice);
        return voice;
    }

    private RaylibSoundVoice? StartSound(AudioClip clip, float volume)
    {
        if (!sounds.TryGetValue(clip, out var sound))
            sounds[clip] = sound = LoadSound(clip);
        return sound is { } s ? new RaylibSoundVoice(clip, s, volume) : null;
    }

    private static Sound? LoadSound(AudioClip clip)
    {
        var wave = RL.LoadWaveFromMemory(clip.Extension, clip.Data);
        if (!RL.IsWaveValid(wave))
        {
            Log.Error($"Audio clip '{clip.Name}' ({clip.Extension}) could not be decoded; it plays silently");
            return null;
        }
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        if (RL.IsSoundValid(sound)) return sound;
        Log.Error($"Audio clip '{clip.Name}' could not be loaded into the audio device; it plays silently");
        return null;
    }

    /// <summary>Stops every voice, frees every decoded clip and closes the device.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var v in voices) v.Stop();
        voices.Clear();
        foreach (var sound in sounds.Values)
            if (sound is { } s) RL.UnloadSound(s);
        sounds.Clear();
        silent.Dispose();
        RL.CloseAudioDevice();
    }
}
