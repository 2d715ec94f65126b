namespace Dovel.Engine.Routines;

/// <summary>Waits a number of unscaled seconds (unaffected by the time scale); shareable.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
