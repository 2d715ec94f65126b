using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its descendants to its rectangle.</summary>
public sealed class RectMask : Component
{
    /// <summary>True when the world point is inside every enabled mask above the object.</summary>
    public static bool PassesMasks(SceneObject o, System.Numerics.Vector2 world)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<RectMask>() is { Enabled: true } && !p.Transform.ContainsWorldPoint(world)) return false;
        return true;
    }
}
