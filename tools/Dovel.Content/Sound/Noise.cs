using Dovel.Content.Build;

namespace Dovel.Content.Sound;

/// <summary>White noise from the kit's seeded random source, so every render of a clip is identical.</summary>
public sealed class Noise(uint seed)
{
    private readonly Dice _dice = new(seed);

    /// <summary>The next noise sample in -1..1.</summary>
    public float Next() => _dice.Next() * 2 - 1;
}
