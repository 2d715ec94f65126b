using System.Diagnostics;

namespace Dovel.Engine.Raylib.Hosting;

/// <summary>
/// Keeps the window to its frame rate by sleeping out the rest of each frame, never spinning (Raylib's own
/// limiter busy-waits the last part of every frame), and measures each frame's real length.
/// </summary>
internal sealed class FrameLimiter
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastStart;
    private double deadline;

    /// <summary>Seconds since the previous frame began.</summary>
    public float BeginFrame()
    {
        var now = clock.Elapsed.TotalSeconds;
        var delta = now - lastStart;
        lastStart = now;
        return (float)delta;
    }

    /// <summary>Sleeps until the next frame is due at <paramref name="framesPerSecond"/> (0: no limit).</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0) return;
        var period = 1.0 / framesPerSecond;
        var now = clock.Elapsed.TotalSeconds;
        deadline += period;
        // After a stall the next frame is due a period from now, not at once to catch up.
        if (deadline < now) deadline = now + period;
        var remaining = deadline - now;
        if (remaining > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(remaining));
    }
}
