namespace Dovel.Content.Build;

/// <summary>
/// A tiny seeded random source (xorshift) for scattering clouds and sparkles and for noise. Its sequence is fixed
/// by this code alone, so a drawing comes out the same on every machine and runtime.
/// </summary>
public sealed class Dice(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    /// <summary>A number in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();
}
