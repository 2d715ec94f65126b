namespace Dovel.Content.Build;

/// <summary>The fixed names and folders of the shipped content folder that the game's loaders read.</summary>
public static class ContentLayout
{
    /// <summary>Platform folder name, also the name of each side's manifest archive.</summary>
    public const string Platform = "Android";

    /// <summary>Asset name of the manifest inside each side's manifest archive.</summary>
    public const string ManifestAsset = "assetbundlemanifest";

    /// <summary>File name of the resource side's asset index.</summary>
    public const string ManifestTotalInfoFile = "_manifestTotalInfo.json";

    /// <summary>Extension of an archive's text manifest, appended to the archive's file name.</summary>
    public const string TextManifestExtension = ".manifest";

    /// <summary>Data archive of configuration texts (the sound catalogue among them).</summary>
    public const string JsonCommonArchive = "jsoncommon";

    /// <summary>Data archive of the data tables.</summary>
    public const string JsonTableArchive = "jsontable";

    /// <summary>Folder holding the builder's stamps, beside the two sides.</summary>
    public const string StampFolder = ".build";

    /// <summary>The side's folder under the content folder: "{content}/JsonData/Android" or "{content}/AssetBundles/Android".</summary>
    public static string SideFolder(string contentFolder, ContentSideKind side) =>
        Path.Combine(contentFolder, side == ContentSideKind.JsonData ? "JsonData" : "AssetBundles", Platform);

    /// <summary>The work folder the text manifests list assets under; an asset sits in a folder named like its archive.</summary>
    public static string ProjectFolder(ContentSideKind side) =>
        side == ContentSideKind.JsonData ? "Assets/WorkAssets/AssetBundle/JsonData" : "Assets/WorkAssets/AssetBundle/Resource";
}
