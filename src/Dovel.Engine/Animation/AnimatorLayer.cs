namespace Dovel.Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers play side by side; where two write the same property the
/// later layer wins. <see cref="defaultState"/> (empty: the first state) is where the layer starts.
/// </summary>
public sealed class AnimatorLayer
{
    public string name = "";
    public string defaultState = "";
    public List<AnimatorState> states = new();

    /// <summary>Transitions tested from whatever state plays, before the state's own.</summary>
    public List<AnimatorTransition> anyStateTransitions = new();

    internal AnimatorState Default = null!;

    /// <summary>The state of that name, or null.</summary>
    public AnimatorState? FindState(string stateName) => states.FirstOrDefault(s => s.name == stateName);
}
