namespace Dovel.Engine.Timing;

/// <summary>
/// The device's wall clock as the game reads it. Tests and the clock-set-back checks replace
/// <see cref="Source"/>; everything that must follow real time reads <see cref="Now"/>.
/// </summary>
public static class Clock
{
    /// <summary>Where the local time comes from; the system clock by default.</summary>
    public static Func<DateTime> Source { get; set; } = () => DateTime.Now;

    /// <summary>The current local date and time.</summary>
    public static DateTime Now => Source();

    /// <summary>Puts the system clock back as the source.</summary>
    public static void UseSystemClock() => Source = () => DateTime.Now;
}
