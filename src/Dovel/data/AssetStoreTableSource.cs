using Dovel.Framework.Content;

namespace Dovel.Data;

/// <summary>The table texts of the data side of the asset store, taken synchronously without dependencies.</summary>
internal sealed class AssetStoreTableSource : ITableTextSource
{
    public string? Load(string assetName) =>
        ResourceManager.Instance.assetBundleLoaderJsonData?.GetAssetFromAssetBundle<TextAsset>(assetName, true, false)?.Text;

    public void Unload(string assetName) => ResourceManager.Instance.assetBundleLoaderJsonData?.UnloadAsset(assetName);
}
