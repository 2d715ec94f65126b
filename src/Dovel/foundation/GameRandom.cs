namespace Dovel.Foundation;

/// <summary>
/// The game's random source: a uniform integer in a half-open range and a uniform float in a closed range.
/// Every draw of the rules goes through it, so tests can pin the outcomes by swapping the generator.
/// </summary>
public static class GameRandom
{
    // 2^24 steps: the float's own precision, and both ends of the range can come up.
    private const int FloatSteps = 1 << 24;

    private static Random source = Random.Shared;

    /// <summary>The generator in use; <see cref="Random.Shared"/> unless a test replaced it.</summary>
    public static Random Source
    {
        get => source;
        set => source = value ?? Random.Shared;
    }

    /// <summary>A uniform integer with <paramref name="minInclusive"/> ≤ r &lt; <paramref name="maxExclusive"/>;
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float with <paramref name="min"/> ≤ r ≤ <paramref name="max"/>.</summary>
    public static float Range(float min, float max) =>
        max <= min ? min : min + source.Next(0, FloatSteps + 1) / (float)FloatSteps * (max - min);

    /// <summary>Uses <paramref name="generator"/> until the returned handle is disposed (tests).</summary>
    public static IDisposable Use(Random generator)
    {
        var previous = source;
        Source = generator;
        return new Restore(previous);
    }

    private sealed class Restore(Random previous) : IDisposable
    {
        public void Dispose() => source = previous;
    }
}
