namespace Dovel.Engine.Scene;

/// <summary>
/// Marks a non-public field as part of a component's stored state: templates may set it and a clone
/// copies it. Public fields are stored state without the mark.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
