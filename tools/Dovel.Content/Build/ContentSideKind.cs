namespace Dovel.Content.Build;

/// <summary>The two sides of the content folder, each with its own archives, manifest archive and asset names.</summary>
public enum ContentSideKind
{
    /// <summary>Data tables, configuration texts and the sound catalogue, under "JsonData".</summary>
    JsonData,

    /// <summary>Templates, sprites, sounds and fonts, under "AssetBundles".</summary>
    Resource,
}
