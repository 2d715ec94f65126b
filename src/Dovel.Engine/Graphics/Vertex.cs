using System.Numerics;

namespace Dovel.Engine.Graphics;

/// <summary>One corner of a drawn triangle: screen position in pixels (y down), texture coordinate in 0..1, colour.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
