using Dovel.Engine.Timing;

namespace Dovel.Engine.Audio;

/// <summary>Seconds a voice has played, from a clock the device reads, standing still while paused.</summary>
public sealed class PlaybackClock
{
    private readonly Func<double> now;
    private double startedAt;
    private double pausedAt;
    private bool paused;

    /// <summary>Starts counting at the clock's present reading.</summary>
    public PlaybackClock(Func<double> now)
    {
        this.now = now;
        startedAt = now();
    }

    /// <summary>The frame clock (unscaled seconds) every device measures play time on.</summary>
    public static double FrameSeconds() => Time.UnscaledTime;

    /// <summary>Seconds played so far, pauses left out.</summary>
    public double Elapsed => (paused ? pausedAt : now()) - startedAt;

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            if (value) pausedAt = now();
            else startedAt += now() - pausedAt;
            paused = value;
        }
    }
}
