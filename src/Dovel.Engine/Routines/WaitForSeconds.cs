namespace Dovel.Engine.Routines;

/// <summary>
/// Waits a number of scaled seconds. It holds no per-use state, so one object can be shared by any
/// number of routines at once.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
