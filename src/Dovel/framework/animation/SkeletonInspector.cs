using Dovel.Engine.Skeletons;
using Dovel.Engine.Scene;
using Dovel.Foundation;

namespace Dovel.Framework.Animation;

/// <summary>The shared skeleton data of the dress-up layers (template "SkeletonInspector"), one per layer in
/// <see cref="SkeletonType"/> order, filled into characters whose layers carry no data of their own.</summary>
public sealed class SkeletonInspector : Component
{
    /// <summary>Index of a layer's data in <see cref="items"/>.</summary>
    public enum SkeletonType
    {
        None = -999,
        Body = 0,
        Hair = 1,
        Dress = 2,
        Acc = 3,
        Finger = 4,
        Shadow = 5,
    }

    public SkeletonData?[] items = [];

    /// <summary>The data of one layer, or null (logged) when the list has none at that index.</summary>
    public SkeletonData? GetSkeleton(SkeletonType type)
    {
        var index = (int)type;
        if (index >= 0 && index < items.Length && items[index] is { } data) return data;
        QVDebug.LogError($"SkeletonInspector has no skeleton data for {type}.");
        return null;
    }
}
