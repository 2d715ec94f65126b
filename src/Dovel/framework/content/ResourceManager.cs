using Dovel.Foundation;

namespace Dovel.Framework.Content;

/// <summary>The scene-level owner of the two sides of the asset store.</summary>
public sealed class ResourceManager : QVSingletonForSceneObject<ResourceManager>
{
    /// <summary>The data side: tables, configuration texts, the sound catalogue.</summary>
    public AssetBundleLoaderJsonData? assetBundleLoaderJsonData;

    /// <summary>The resource side: screens, popups, sprites, sound clips, stage pictures.</summary>
    public AssetBundleLoaderResource? assetBundleLoaderResource;

    /// <summary>Makes both sides afresh and sets them up; their catalogues are read by the start-up steps.</summary>
    public void Initialize()
    {
        assetBundleLoaderJsonData = new AssetBundleLoaderJsonData();
        assetBundleLoaderJsonData.InitAssetBunleLoader();
        assetBundleLoaderResource = new AssetBundleLoaderResource();
        assetBundleLoaderResource.InitAssetBunleLoader();
        assetBundleLoaderResource.ReadIndexAhead();
    }

    /// <summary>Same as <see cref="Initialize"/>.</summary>
    public void DoAwake() => Initialize();

    /// <summary>Closes every archive of both sides with its objects.</summary>
    public void UnloadAll()
    {
        assetBundleLoaderJsonData?.UnloadAllAssetBundle(true);
        assetBundleLoaderResource?.UnloadAllAssetBundle(true);
    }
}
