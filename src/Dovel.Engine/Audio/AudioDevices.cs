namespace Dovel.Engine.Audio;

/// <summary>The device audio sources play on. The host sets it at start-up; until then, and on the headless host, it is silent.</summary>
public static class AudioDevices
{
    private static IAudioDevice current = new SilentAudioDevice();

    /// <summary>The device new voices start on; setting null restores a silent device.</summary>
    public static IAudioDevice Current
    {
        get => current;
        set => current = value ?? new SilentAudioDevice();
    }
}
