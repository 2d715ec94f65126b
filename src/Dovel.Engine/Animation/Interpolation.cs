using System.Text.Json.Serialization;

namespace Dovel.Engine.Animation;

/// <summary>How a track moves between two keys.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<Interpolation>))]
public enum Interpolation
{
    /// <summary>Straight line from one key to the next.</summary>
    Linear,
    /// <summary>Holds each key's value until the next key (step).</summary>
    Constant,
}
