using System.Collections;
using System.Text.Json;
using Dovel.Engine.Json;
using Dovel.Foundation;

namespace Dovel.Framework.Content;

/// <summary>
/// The resource side of the store: screens, popups, sprites, look-up components, sound clips and stage
/// pictures, handed out asynchronously. Its index comes from "_manifestTotalInfo.json".
/// </summary>
public sealed class AssetBundleLoaderResource : AssetBundleLoaderBase
{
    public AssetBundleLoaderResource() : base(E_AssetBundleType.RESOURCE) { }

    /// <summary>The routine that builds the index from the asset index file.</summary>
    public IEnumerator SetAssetBundleNameDictionary() => BuildIndex(new IndexBuild());

    protected override IEnumerator BuildIndex(IndexBuild build)
    {
        _dicAssetBundleName = new Dictionary<string, string>(StringComparer.Ordinal);
        var read = ReadLocalText(AssetBundleUtility.GetManifestTotalInfoPath(_strPlatform));
        yield return read;
        if (!read.IsCompletedSuccessfully)
        {
            QVDebug.LogError("www resource ManifestTotalInfo fail - error : " + ErrorOf(read));
            RetryCheckVersion();
            build.failed = true;
            yield break;
        }
        if (!SetAssetBundleNameDictionary(read.Result))
        {
            RetryCheckVersion();
            build.failed = true;
            yield break;
        }
        yield return null;
    }

    /// <summary>
    /// Adds every asset of an index text to the index; the first archive keeps a repeated name (logged).
    /// False (logged) when the text is not an asset index.
    /// </summary>
    public bool SetAssetBundleNameDictionary(string text)
    {
        ManifestTotalInfo info;
        try { info = JsonMapper.FromJson<ManifestTotalInfo>(text); }
        catch (JsonException e)
        {
            QVDebug.LogError(AssetBundleUtility.MANIFEST_TOTAL_INFO_FILE + " cannot be read: " + e.Message);
            return false;
        }
        // The map is taken as it is now: a build started meanwhile receives these entries too.
        _dicAssetBundleName ??= new Dictionary<string, string>(StringComparer.Ordinal);
        var catalogue = AssetBundleUtility.MANIFEST_TOTAL_INFO_FILE;
        foreach (var entry in info.infoList)
        {
            if (entry is null || !AssetBundleUtility.IsBareName(entry.assetBundleName, catalogue)) continue;
            foreach (var name in entry.assets)
            {
                if (!AssetBundleUtility.IsBareName(name, catalogue)) continue;
                // The index may be built twice over the same catalogue: only a name in another archive is a clash.
                if (!_dicAssetBundleName.TryAdd(name, entry.assetBundleName) && _dicAssetBundleName[name] != entry.assetBundleName)
                    QVDebug.LogError("동일한 에셋이름을 사용하고 있습니다. [ AssetName: " + name + ", AssetBundleName: " + entry.assetBundleName);
            }
        }
        return true;
    }
}
