namespace Dovel.Framework.Animation;

/// <summary>A value handed unchanged to the completion callback of an animation.</summary>
public struct GenericParameter<T>
{
    public T parameter;

    public GenericParameter(T value) => parameter = value;
}
