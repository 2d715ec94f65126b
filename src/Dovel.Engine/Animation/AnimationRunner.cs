using Dovel.Engine.Diagnostics;

namespace Dovel.Engine.Animation;

/// <summary>Advances the scene's enabled animators and legacy animations, in the order they were enabled.</summary>
internal sealed class AnimationRunner
{
    private readonly List<IAnimationClock> clocks = new();
    private readonly HashSet<IAnimationClock> members = new(ReferenceEqualityComparer.Instance);
    private readonly List<IAnimationClock> running = new();

    public void Add(IAnimationClock clock)
    {
        if (members.Add(clock)) clocks.Add(clock);
    }

    public void Remove(IAnimationClock clock)
    {
        if (members.Remove(clock)) clocks.Remove(clock);
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        running.Clear();
        running.AddRange(clocks);
        foreach (var clock in running)
        {
            // Removed by an earlier one's event this frame (deactivated, destroyed): skip it.
            if (!members.Contains(clock)) continue;
            try { clock.Advance(deltaTime, unscaledDeltaTime); }
            catch (Exception e) { Log.Exception($"Exception advancing the animation of {clock}", e); }
        }
        running.Clear();
    }
}
