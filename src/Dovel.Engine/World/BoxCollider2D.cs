using System.Numerics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.World;

/// <summary>A rectangle of <see cref="Size"/> centred at the collider's offset, turning and scaling with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [Serialized] private Vector2 size = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get => size; set => size = value; }

    protected override bool ContainsLocal(Vector2 fromCentre) =>
        MathF.Abs(fromCentre.X) <= size.X / 2 && MathF.Abs(fromCentre.Y) <= size.Y / 2;
}
