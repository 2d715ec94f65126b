namespace Dovel.Engine.Timing;

/// <summary>
/// Frame time of the scene. <see cref="DeltaTime"/> is scaled by <see cref="TimeScale"/>; inside a
/// fixed step it is the fixed step length. A single frame never counts more than
/// <see cref="MaximumDeltaTime"/> so a stall does not flood the fixed steps.
/// </summary>
public static class Time
{
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Scaled seconds of the current frame (the fixed step length during fixed steps).</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Multiplier of game time; 0 freezes scaled time.</summary>
    public static float TimeScale { get; set; } = 1f;

    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds since the scene started.</summary>
    public static float CurrentTime { get; internal set; }

    /// <summary>Unscaled seconds since the scene started.</summary>
    public static float UnscaledTime { get; internal set; }

    /// <summary>Frames run since the scene started.</summary>
    public static int FrameCount { get; internal set; }

    /// <summary>Fixed steps run since the scene started.</summary>
    public static int FixedStepCount { get; internal set; }

    /// <summary>True while fixed steps run.</summary>
    public static bool InFixedStep { get; internal set; }

    internal static float FixedAccumulator;

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = CurrentTime = UnscaledTime = FixedAccumulator = 0;
        TimeScale = 1f;
        FixedDeltaTime = 0.02f;
        FrameCount = 0;
        FixedStepCount = 0;
        InFixedStep = false;
    }
}
