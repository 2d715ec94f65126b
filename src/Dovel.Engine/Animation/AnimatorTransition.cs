namespace Dovel.Engine.Animation;

/// <summary>
/// A switch to the state <see cref="to"/> taken when every condition holds and, with
/// <see cref="hasExitTime"/>, once the state's normalized time reaches <see cref="exitTime"/> (on a
/// looping state: each time a loop passes that fraction). Switches are instant; states are not blended.
/// A transition consumes the triggers its conditions test.
/// </summary>
public sealed class AnimatorTransition
{
    public string to = "";
    public List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    public float exitTime = 1f;

    /// <summary>Any-state transitions only: whether it may restart the state it leads to while that state plays.</summary>
    public bool canTransitionToSelf;

    internal AnimatorState Target = null!;
}
