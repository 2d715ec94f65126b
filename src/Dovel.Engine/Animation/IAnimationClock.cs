namespace Dovel.Engine.Animation;

/// <summary>A component the animation runner advances once per frame while it is enabled on an active object.</summary>
internal interface IAnimationClock
{
    /// <summary>Advances by the frame's scaled and unscaled seconds.</summary>
    void Advance(float deltaTime, float unscaledDeltaTime);
}
