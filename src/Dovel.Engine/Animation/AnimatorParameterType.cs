using System.Text.Json.Serialization;

namespace Dovel.Engine.Animation;

/// <summary>Kind of an animator parameter.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<AnimatorParameterType>))]
public enum AnimatorParameterType
{
    /// <summary>A flag that stays set until a transition consumes it, it is reset, or the object is deactivated.</summary>
    Trigger,
    Bool,
    Int,
    Float,
}
