namespace Dovel.Engine.Skeletons;

/// <summary>A named motion of a skeleton: timelines over <see cref="Duration"/> seconds (0 for a still pose).</summary>
public sealed class SkeletonAnimation(string name, float duration, IReadOnlyList<SkeletonTimeline> timelines)
{
    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public IReadOnlyList<SkeletonTimeline> Timelines { get; } = timelines;
}
