using System.Numerics;
using Dovel.Engine.Scene;

namespace Dovel.Foundation.Widgets;

/// <summary>Gives its object a uniform scale when it wakes.</summary>
public sealed class Scaler : Component
{
    public float scale = 1f;

    protected override void Awake() => Transform.LocalScale = new Vector3(scale, scale, 0f);
}
