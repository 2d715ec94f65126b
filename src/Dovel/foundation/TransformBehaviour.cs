using System.Numerics;
using Dovel.Engine.Scene;

namespace Dovel.Foundation;

/// <summary>A <see cref="DisplayBehaviour"/> that caches its transform at wake and sets its depth.</summary>
public abstract class TransformBehaviour : DisplayBehaviour
{
    private Transform? _trans;

    /// <summary>The object's transform, cached on first use.</summary>
    public Transform trans => _trans ??= Transform;

    public override void QuorAwake() => _trans = Transform;

    /// <summary>Sets the local depth, keeping the local x and y.</summary>
    public virtual void SetLocalZ(float z)
    {
        var p = trans.LocalPosition;
        trans.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    /// <summary>Sets the world depth, keeping the world x and y.</summary>
    public void SetZ(int z)
    {
        var p = trans.Position;
        trans.Position = new Vector3(p.X, p.Y, z);
    }
}
