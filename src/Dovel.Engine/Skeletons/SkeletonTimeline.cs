using System.Numerics;

namespace Dovel.Engine.Skeletons;

/// <summary>Keys for one slot, or for the whole skeleton when <see cref="Slot"/> is empty, interpolated in straight lines.</summary>
public sealed class SkeletonTimeline(string slot, IReadOnlyList<SkeletonKey> keys)
{
    /// <summary>The slot moved, or "" for every slot.</summary>
    public string Slot { get; } = slot;

    /// <summary>Keys in ascending time.</summary>
    public IReadOnlyList<SkeletonKey> Keys { get; } = keys;

    /// <summary>Offset and alpha at a time; before the first key the first holds, after the last the last.</summary>
    public (Vector2 Offset, float Alpha) Sample(float time)
    {
        if (Keys.Count == 0) return (Vector2.Zero, 1f);
        if (time <= Keys[0].Time) return (Keys[0].Offset, Keys[0].Alpha);
        for (var i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time > b.Time) continue;
            var a = Keys[i - 1];
            var t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
            return (Vector2.Lerp(a.Offset, b.Offset, t), a.Alpha + (b.Alpha - a.Alpha) * t);
        }
        return (Keys[^1].Offset, Keys[^1].Alpha);
    }
}
