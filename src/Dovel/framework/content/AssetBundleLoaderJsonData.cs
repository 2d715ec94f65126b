using System.Collections;
using Dovel.Foundation;
using EngineLog = Dovel.Engine.Diagnostics.Log;

namespace Dovel.Framework.Content;

/// <summary>
/// The data side of the store: data tables, configuration texts and the sound catalogue, read at once.
/// Its index comes from each archive's text manifest "{archive}.manifest".
/// </summary>
public sealed class AssetBundleLoaderJsonData : AssetBundleLoaderBase
{
    public AssetBundleLoaderJsonData() : base(E_AssetBundleType.JSON_DATA) { }

    /// <summary>The routine that builds the index from the text manifests of every archive, in catalogue order.</summary>
    public IEnumerator SetAssetBundleNameDictionary3() => BuildIndex(new IndexBuild());

    protected override IEnumerator BuildIndex(IndexBuild build)
    {
        _dicAssetBundleName = new Dictionary<string, string>(StringComparer.Ordinal);
        var records = _dicAssetBundleData.Values.ToArray();
        var done = 0;
        foreach (var record in records)
        {
            var read = ReadLocalText(QVUtility.UseStringBuilder("{0}/{1}.manifest", _strLocalPath, record.assetBundleName));
            yield return read;
            // One archive whose manifest cannot be read leaves only its own assets out: the tables of the others
            // still load, and a table that was in it is reported missing by name when it is asked for.
            if (read.IsCompletedSuccessfully) AddAssetBundleDictionary(read.Result, record.assetBundleName);
            else
                QVDebug.LogError("www resource ManifestTotalInfo fail - error : " + ErrorOf(read)
                    + " [ assetBundleName = " + record.assetBundleName + " ]; its assets are left out of the index");
            done++;
            UpdateAssetBundleCount((float)done / records.Length);
        }
        yield return null;
    }

    /// <summary>Adds the assets a text manifest lists in the archive's own folder; the first archive keeps a repeated name (logged).</summary>
    public void AddAssetBundleDictionary(string manifest, string bundleName)
    {
        _dicAssetBundleName ??= new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in AssetBundleManifestUtility.GetMinimal(manifest).Split('?'))
        {
            if (!AssetBundleManifestUtility.IsValid(entry)) continue;
            var parts = entry.Split('/');
            if (parts.Length < 2 || parts[^2] != bundleName) continue;
            var dot = parts[^1].IndexOf('.');
            var key = dot < 0 ? parts[^1] : parts[^1][..dot];
            if (!AssetBundleUtility.IsBareName(key, bundleName + ".manifest")) continue;
            // The index may be built twice over the same catalogue: only a name in another archive is a clash.
            if (!_dicAssetBundleName.TryAdd(key, bundleName) && _dicAssetBundleName[key] != bundleName)
                QVDebug.LogError("동일한 에셋이름을 사용하고 있습니다. [ AssetName: " + key + ", AssetBundleName: " + bundleName);
        }
    }

    /// <summary>Writes the index build's progress to the log.</summary>
    public void UpdateAssetBundleCount(float fraction) =>
        EngineLog.Info(QVUtility.UseStringBuilder("{0} 번들로드 진행률", fraction));

    /// <summary>Builds the index from the work folder when there is none yet (a desktop aid); true.</summary>
    public bool SetAssetBundleNameDictionary()
    {
        if (_dicAssetBundleName is null) SetAssetBundleNameDictionaryAtPC();
        return true;
    }
}
