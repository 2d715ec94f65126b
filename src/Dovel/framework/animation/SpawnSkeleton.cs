using System.Numerics;
using Dovel.Engine.Skeletons;
using Dovel.Engine.Scene;

namespace Dovel.Framework.Animation;

/// <summary>Makes a skeletal layer from skeleton data under this object, looping <see cref="startingAnimation"/> when the data has it.</summary>
public sealed class SpawnSkeleton : Component
{
    public string startingAnimation = "";

    /// <summary>The new layer's object, named after the data, at local position 0.</summary>
    public SceneObject Spawn(SkeletonData data)
    {
        var hasAnimation = data.FindAnimation(startingAnimation) is not null;
        var spawned = SceneObject.CreateDetached(data.Name);
        var graphic = spawned.AddComponent<SkeletonGraphic>();
        graphic.SkeletonDataAsset = data;
        spawned.SetParent(SceneObject, false);
        spawned.Transform.LocalPosition = Vector3.Zero;
        if (hasAnimation)
        {
            graphic.Initialize(false);
            graphic.SetAnimation(0, startingAnimation, true);
        }
        return spawned;
    }
}
