namespace Dovel.Engine.Scene;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null and converts to
/// false, so game code that keeps a reference after a destroy sees it as absent. Pattern tests
/// (is null, ?., ??) look at the reference only and do not see a destroy.
/// </summary>
public abstract class EngineObject
{
    private protected bool destroyed;

    /// <summary>True once the end-of-frame destroy has run for this object.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>True when the reference is set and not destroyed.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.destroyed;

    public static implicit operator bool(EngineObject? o) => IsAlive(o);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aliveA = IsAlive(a);
        var aliveB = IsAlive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Identity, so collections keep destroyed entries apart; use == for the presence test.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
