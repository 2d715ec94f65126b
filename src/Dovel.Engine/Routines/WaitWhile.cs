namespace Dovel.Engine.Routines;

/// <summary>Waits while the predicate is true; it is checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> predicate) : IWaitable
{
    public bool IsDone => !predicate();
}
