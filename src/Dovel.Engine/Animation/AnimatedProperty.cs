using System.Text.Json.Serialization;

namespace Dovel.Engine.Animation;

/// <summary>What a clip track writes on its target object. Written by name in clip JSON.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<AnimatedProperty>))]
public enum AnimatedProperty
{
    AnchoredPositionX,
    AnchoredPositionY,
    LocalScaleX,
    LocalScaleY,
    /// <summary>Local rotation in degrees.</summary>
    Rotation,
    /// <summary>Alpha of the first graphic (image, label, ...) on the target.</summary>
    GraphicAlpha,
    /// <summary>All four channels of the first graphic's colour; keys carry "#RRGGBBAA" in <see cref="Keyframe.color"/>.</summary>
    GraphicColor,
    CanvasGroupAlpha,
    /// <summary>The target's own active flag: a key value of 0.5 or more is on. Always stepped.</summary>
    Active,
    /// <summary>The image's sprite, by asset name in <see cref="Keyframe.sprite"/>. Always stepped.</summary>
    ImageSprite,
    ImageFillAmount,
}
