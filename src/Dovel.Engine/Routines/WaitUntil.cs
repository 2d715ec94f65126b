namespace Dovel.Engine.Routines;

/// <summary>Waits until the predicate is true; it is checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> predicate) : IWaitable
{
    public bool IsDone => predicate();
}
