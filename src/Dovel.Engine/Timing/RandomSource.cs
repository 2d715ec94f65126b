namespace Dovel.Engine.Timing;

/// <summary>
/// The game's random numbers: a uniform integer in a half-open range and a uniform float in a
/// closed range. Every draw goes through here, so tests pin outcomes by swapping the generator.
/// </summary>
public static class RandomSource
{
    // 2^24 steps: the float's own precision, and both ends of the range can come up.
    private const int FloatSteps = 1 << 24;

    private static Random generator = Random.Shared;

    /// <summary>The generator in use; <see cref="Random.Shared"/> unless a test replaced it.</summary>
    public static Random Generator
    {
        get => generator;
        set => generator = value ?? Random.Shared;
    }

    /// <summary>An integer with <paramref name="minInclusive"/> ≤ n &lt; <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    /// <summary>A float with <paramref name="min"/> ≤ x ≤ <paramref name="max"/>.</summary>
    public static float Range(float min, float max) =>
        max <= min ? min : min + generator.Next(0, FloatSteps + 1) / (float)FloatSteps * (max - min);

    /// <summary>Uses <paramref name="replacement"/> until the returned handle is disposed (tests).</summary>
    public static IDisposable Use(Random replacement)
    {
        var previous = generator;
        Generator = replacement;
        return new Restore(previous);
    }

    private sealed class Restore(Random previous) : IDisposable
    {
        public void Dispose() => generator = previous;
    }
}
