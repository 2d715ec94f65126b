using System.Runtime.InteropServices;
using System.Text;
using Dovel.Engine.Audio;
using Dovel.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dovel.Engine.Raylib.Audio;

/// <summary>
/// A looped clip streamed from memory. The stream decodes from the clip's bytes while it plays, so
/// it gets its own unmanaged copy that lives exactly as long as the stream. Its time runs on the
/// frame clock like the silent device's.
/// </summary>
internal sealed unsafe class RaylibMusicVoice : IAudioVoice
{
    private Music music;
    private byte* data;
    private readonly PlaybackClock clock = new(PlaybackClock.FrameSeconds);
    private float volume;

    private RaylibMusicVoice(AudioClip clip, Music music, byte* data, float volume)
    {
        Clip = clip;
        this.music = music;
        this.data = data;
        this.music.Looping = true;
        Volume = volume;
        RL.PlayMusicStream(this.music);
    }

    /// <summary>Starts streaming the clip in a loop, or logs and returns null when it does not decode.</summary>
    public static RaylibMusicVoice? TryStart(AudioClip clip, float volume)
    {
        var length = clip.Data.Length;
        var copy = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
        clip.Data.AsSpan().CopyTo(new Span<byte>(copy, length));
        var type = Encoding.ASCII.GetBytes(clip.Extension + "\0");
        Music music;
        fixed (byte* fileType = type) music = RL.LoadMusicStreamFromMemory((sbyte*)fileType, copy, length);
        if (RL.IsMusicValid(music)) return new RaylibMusicVoice(clip, music, copy, volume);
        NativeMemory.Free(copy);
        Log.Error($"Audio clip '{clip.Name}' ({clip.Extension}) could not be streamed; it plays silently");
        return null;
    }

    public AudioClip Clip { get; }

    public bool IsFinished => data == null || (!clock.Paused && !RL.IsMusicStreamPlaying(music));

    public bool Paused
    {
        get => clock.Paused;
        set
        {
            if (data == null || clock.Paused == value) return;
            clock.Paused = value;
            if (value) RL.PauseMusicStream(music);
            else RL.ResumeMusicStream(music);
        }
    }

    public float Time => data == null ? 0f : Clip.Length > 0 ? (float)(clock.Elapsed % Clip.Length) : RL.GetMusicTimePlayed(music);

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (data != null) RL.SetMusicVolume(music, volume);
        }
    }

    /// <summary>Refills the stream's buffers; without it a stream runs dry after a fraction of a second.</summary>
    public void Update()
    {
        if (data != null && !clock.Paused) RL.UpdateMusicStream(music);
    }

    public void Stop()
    {
        if (data == null) return;
        RL.StopMusicStream(music);
        RL.UnloadMusicStream(music);
        NativeMemory.Free(data);
        data = null;
    }
}
