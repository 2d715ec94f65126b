namespace Dovel.Engine.Assets;

/// <summary>What kind of payload an archive asset holds; tells the loader how to turn its bytes into an object.</summary>
public enum AssetType
{
    /// <summary>UTF-8 text (data tables, catalogues, configuration).</summary>
    Text,
    /// <summary>A scene-object template document.</summary>
    Template,
    /// <summary>An encoded image (png) used whole or cut into sprites.</summary>
    Texture,
    /// <summary>A rectangle of a texture entry with a pivot and a nine-slice border.</summary>
    Sprite,
    /// <summary>Sound bytes (wav, ogg or mp3); the entry's extension names the format.</summary>
    Audio,
    /// <summary>Font file bytes (sfnt: ttf, otf, ttc).</summary>
    Font,
    /// <summary>Skeleton data as JSON text.</summary>
    Skeleton,
    /// <summary>Opaque bytes the caller interprets.</summary>
    Binary,
}
