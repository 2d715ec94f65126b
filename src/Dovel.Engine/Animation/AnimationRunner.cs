using Dovel.Engine.Diagnostics;

namespace Dovel.Engine.Animation;

/// <summary>Advances the scene's enabled animators and legacy animations, in the order they were enabled.</summary>
internal sealed class AnimationRunner
{
    private readonly List<IAnimationClock> clocks = new();

    public void Add(IAnimationClock clock)
    {
        if (!clocks.Contains(clock)) clocks.Add(clock);
    }

    public void Remove(IAnimationClock clock) => clocks.Remove(clock);

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        foreach (var clock in clocks.ToArray())
        {
            // Removed by an earlier one's event this frame (deactivated, destroyed): skip it.
            if (!clocks.Contains(clock)) continue;
            try { clock.Advance(deltaTime, unscaledDeltaTime); }
            catch (Exception e) { Log.Exception($"Exception advancing the animation of {clock}", e); }
        }
    }
}
