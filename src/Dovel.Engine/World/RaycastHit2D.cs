using System.Numerics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.World;

/// <summary>The result of a 2D ray cast: the collider hit (none when the cast missed) and the world point tested.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point)
{
    /// <summary>The hit collider's transform, or null.</summary>
    public Transform? Transform => Collider?.Transform;

    /// <summary>True when something was hit.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
