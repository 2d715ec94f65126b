using Dovel.Engine.Routines;

namespace Dovel.Foundation;

/// <summary>
/// Shared wait objects for timed routines, one per distinct duration, so routines that wait in a loop
/// do not make a new wait object on every turn. Main thread only.
/// </summary>
public static class WaitCache
{
    private static readonly Dictionary<float, WaitForSeconds> _timeInterval = new(new FloatComparer());

    /// <summary>The shared wait until the end of the frame.</summary>
    public static readonly WaitForEndOfFrame WaitEndOfFrame = new();

    /// <summary>The shared wait until the next fixed step has run.</summary>
    public static readonly WaitForFixedUpdate WaitFixedStep = new();

    /// <summary>The shared wait for <paramref name="seconds"/>, made on first request.</summary>
    public static WaitForSeconds WaitSeconds(float seconds)
    {
        if (!_timeInterval.TryGetValue(seconds, out var wait))
        {
            wait = new WaitForSeconds(seconds);
            _timeInterval.Add(seconds, wait);
        }
        return wait;
    }

    /// <summary>Durations are one key exactly when their floats compare equal: no tolerance, 0 and -0 alike.</summary>
    public sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => x == y;

        public int GetHashCode(float obj) => obj.GetHashCode();
    }
}
