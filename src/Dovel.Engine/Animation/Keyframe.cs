using Dovel.Engine.Graphics;

namespace Dovel.Engine.Animation;

/// <summary>
/// One key of a track: a time in seconds and the value the track has there. Numeric properties use
/// <see cref="value"/>, colour tracks <see cref="color"/> ("#RRGGBBAA"), sprite tracks <see cref="sprite"/> (asset name).
/// </summary>
public sealed class Keyframe
{
    public float time;
    public float value;
    public string? color;
    public string? sprite;

    internal Color ResolvedColor;
    internal Sprite? ResolvedSprite;
}
