namespace Dovel.Engine.Animation;

/// <summary>A named animator input. <see cref="defaultValue"/> is the start value (bools: non-zero is true; triggers start unset).</summary>
public sealed class AnimatorParameter
{
    public string name = "";
    public AnimatorParameterType type;
    public float defaultValue;
}
