using Dovel.Engine.Scene;

namespace Dovel.Engine.Tweens;

/// <summary>Holds the scene's running tweens and advances them once per frame. A tween made during a frame's tweens starts with the next frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> live = new();
    private readonly List<Tween> running = new();

    public void Add(Tween tween) => live.Add(tween);

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        running.Clear();
        running.AddRange(live);
        foreach (var tween in running) tween.Advance(deltaTime, unscaledDeltaTime);
        running.Clear();
        live.RemoveAll(t => !t.IsActive);
    }

    public void CancelAll(SceneObject owner)
    {
        foreach (var tween in live)
            if (ReferenceEquals(tween.Owner, owner)) tween.Cancel();
    }

    public bool IsTweening(SceneObject owner) => live.Any(t => t.IsActive && ReferenceEquals(t.Owner, owner));
}
