namespace Dovel.Engine.Json;

/// <summary>Which fields of a target the keys of a JSON object may overwrite.</summary>
public enum JsonFields
{
    /// <summary>Public fields and settable properties, as records are read.</summary>
    Public,

    /// <summary>The stored fields as templates keep them (public ones and those marked [Serialized]), without the
    /// state the engine's own classes declare: a manager's configuration, not its component's enabled flag.</summary>
    Stored,
}
