namespace Dovel.Engine.Tweens;

/// <summary>Easing curves of tweens; <see cref="Easing.Evaluate"/> holds their equations.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InExpo, OutExpo, InOutExpo,
    InSine, OutSine, InOutSine,
    /// <summary>Pulls back a little before moving off.</summary>
    InBack,
    /// <summary>Overshoots once before settling.</summary>
    OutBack,
    InOutBack,
    InElastic, OutElastic, InOutElastic,
}
