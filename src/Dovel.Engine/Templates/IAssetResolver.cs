namespace Dovel.Engine.Templates;

/// <summary>Finds assets (sprites, fonts, clips, controllers) by name for template fields.</summary>
public interface IAssetResolver
{
    /// <summary>The asset of the given type and name, or null when there is none.</summary>
    object? Resolve(Type type, string name);
}
