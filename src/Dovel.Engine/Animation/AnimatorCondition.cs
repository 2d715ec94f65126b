/*
 * Tests a parameter's stored float against zero or a threshold; controller preparation rejects
 * ill-fitting modes through FitsType, so Holds needs no type check during playback.
 */
namespace Dovel.Engine.Animation;

/// <summary>One test of a transition on a parameter's value.</summary>
public sealed class AnimatorCondition
{
    public string parameter = "";
    public ConditionMode mode;
    /// <summary>
    /// Ignored by If and IfNot, which compare with zero.
    /// </summary>
    public float threshold;

    internal bool Holds(float current) => mode switch
    {
        ConditionMode.If => current != 0f,
        ConditionMode.IfNot => current == 0f,
        ConditionMode.Greater => current > threshold,
        ConditionMode.Less => current < threshold,
        ConditionMode.Equals => current == threshold,
        _ => current != threshold,
    };

    /// <summary>
    /// Exact equality is limited to ints, whose stored values are truncated; with threshold 2.5,
    /// Equals never holds for them.
    /// </summary>
    internal bool FitsType(AnimatorParameterType type) => type switch
    {
        AnimatorParameterType.Trigger => mode == ConditionMode.If,
        AnimatorParameterType.Bool => mode is ConditionMode.If or ConditionMode.IfNot,
        AnimatorParameterType.Int => mode is ConditionMode.Greater or ConditionMode.Less or ConditionMode.Equals or ConditionMode.NotEqual,
        _ => mode is ConditionMode.Greater or ConditionMode.Less,
    };
}
