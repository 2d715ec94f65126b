using System.Diagnostics;
using System.Globalization;

namespace Dovel.Benchmarks;

/// <summary>Times a piece of work over repeated runs after a warm-up and prints the spread.</summary>
internal static class Measurement
{
    /// <summary>Runs <paramref name="prepare"/> (untimed) and <paramref name="work"/> (timed) <paramref name="runs"/>
    /// times after <paramref name="warmUp"/> untimed rounds; returns the median in milliseconds.</summary>
    public static double Run(string name, int runs, Action work, Action? prepare = null, int warmUp = 3)
    {
        for (var i = 0; i < warmUp; i++)
        {
            prepare?.Invoke();
            work();
        }
        var times = new double[runs];
        var clock = new Stopwatch();
        for (var i = 0; i < runs; i++)
        {
            prepare?.Invoke();
            clock.Restart();
            work();
            clock.Stop();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        var median = times[runs / 2];
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-66} min {1,8:F3} ms   median {2,8:F3} ms   mean {3,8:F3} ms",
            name, times[0], median, times.Average()));
        return median;
    }
}
