namespace Dovel.Engine.Templates;

/// <summary>A template that cannot be loaded: the message names the template, the object path and the field.</summary>
public sealed class TemplateException(string message) : Exception(message);
