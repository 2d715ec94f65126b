namespace Dovel.Engine.Animation;

/// <summary>
/// A call made when playback passes <see cref="time"/>: the public method <see cref="function"/> of every
/// component on the animated object that has one, with no argument or with <see cref="argument"/>
/// converted to the method's int, float or string parameter.
/// </summary>
public sealed class AnimationEvent
{
    public float time;
    public string function = "";
    public string? argument;
}
