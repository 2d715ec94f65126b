using System.Numerics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.World;

/// <summary>
/// Base of 2D shapes that ray casts find. A collider counts while it is enabled on an active object;
/// its object's <see cref="SceneObject.Tag"/> is what casts filter on.
/// </summary>
public abstract class Collider2D : Component
{
    [Serialized] private Vector2 offset;

    /// <summary>Centre of the shape relative to the object's pivot, in local units.</summary>
    public Vector2 Offset { get => offset; set => offset = value; }

    /// <summary>The tag of the collider's object.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>True when the world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 world) =>
        Matrix3x2.Invert(Transform.WorldMatrix, out var inverse) && ContainsLocal(Vector2.Transform(world, inverse) - offset);

    /// <summary>True when a point relative to the shape's centre, in local units, lies inside it.</summary>
    protected abstract bool ContainsLocal(Vector2 fromCentre);
}
