using System.Text.Json.Serialization;

namespace Dovel.Engine.Animation;

/// <summary>Test a transition condition makes on its parameter.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ConditionMode>))]
public enum ConditionMode
{
    /// <summary>Trigger set or bool true.</summary>
    If,
    /// <summary>Bool false.</summary>
    IfNot,
    /// <summary>Int or float above the threshold.</summary>
    Greater,
    /// <summary>Int or float below the threshold.</summary>
    Less,
    /// <summary>Int equal to the threshold.</summary>
    Equals,
    /// <summary>Int different from the threshold.</summary>
    NotEqual,
}
