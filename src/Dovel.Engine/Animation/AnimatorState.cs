namespace Dovel.Engine.Animation;

/// <summary>A state of a layer: the clip it plays (by name; empty for none), its speed and its outgoing transitions.</summary>
public sealed class AnimatorState
{
    public string name = "";
    public string clip = "";
    public float speed = 1f;
    public List<AnimatorTransition> transitions = new();

    internal AnimationClip? Clip;

    /// <summary>Seconds the clip takes at the state's speed.</summary>
    internal float Length => Clip is null ? 0f : speed > 0f ? Clip.length / speed : Clip.length;

    internal bool Loops => Clip is { loop: true, length: > 0f };
}
