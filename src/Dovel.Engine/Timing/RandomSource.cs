namespace Dovel.Engine.Timing;

/// <summary>
/// The game's random numbers: an integer in a half-open range and a float in a closed range. Tests
/// seed it (or replace <see cref="Generator"/>) to make draws and layouts repeatable.
/// </summary>
public static class RandomSource
{
    /// <summary>The generator behind every draw.</summary>
    public static Random Generator { get; set; } = new();

    /// <summary>Makes the following draws repeatable.</summary>
    public static void Seed(int seed) => Generator = new Random(seed);

    /// <summary>An integer with <paramref name="minInclusive"/> ≤ n &lt; <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Generator.Next(minInclusive, maxExclusive);

    /// <summary>A float with <paramref name="min"/> ≤ x ≤ <paramref name="max"/>.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1; stretching by the next representable step reaches the top.
        var t = Math.Min(1.0, Generator.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }
}
