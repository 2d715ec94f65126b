namespace Dovel.Engine.Scene;

/// <summary>A service ticked once per frame after routines, tweens and animators.</summary>
public interface IFrameSystem
{
    /// <summary>Advances by the frame's scaled and unscaled seconds.</summary>
    void Tick(float deltaTime, float unscaledDeltaTime);
}
