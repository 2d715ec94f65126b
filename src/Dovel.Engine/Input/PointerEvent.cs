using System.Numerics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Input;

/// <summary>Data of one pointer event, in canvas (world) units and window pixels.</summary>
public sealed class PointerEvent
{
    public Vector2 ScreenPosition { get; init; }
    public Vector2 WorldPosition { get; init; }
    public Vector2 PressWorldPosition { get; init; }

    /// <summary>Movement since the previous event in canvas units.</summary>
    public Vector2 WorldDelta { get; init; }

    /// <summary>Wheel movement for scroll events.</summary>
    public float Wheel { get; init; }

    /// <summary>The object that received the press.</summary>
    public SceneObject? PressTarget { get; init; }
}
