using System.Numerics;

namespace Dovel.Engine.Skeletons;

/// <summary>One key of an animation timeline: at <see cref="Time"/> seconds, an offset in skeleton units and an alpha.</summary>
public readonly record struct SkeletonKey(float Time, Vector2 Offset, float Alpha);
