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
        var read = IndexOf(AssetBundleUtility.GetManifestTotalInfoPath(_strPlatform));
        yield return read;
        if (!read.IsCompletedSuccessfully)
        {
            if (read.Exception?.InnerException is JsonException e)
                QVDebug.LogError(AssetBundleUtility.MANIFEST_TOTAL_INFO_FILE + " cannot be read: " + e.Message);
            else QVDebug.LogError("www resource ManifestTotalInfo fail - error : " + ErrorOf(read));
            RetryCheckVersion();
            build.failed = true;
            yield break;
        }
        AddIndex(read.Result);
        yield return null;
    }

    // The asset index as read and parsed on a worker, with the file's length and time when the read began. The
    // start-up chain builds the index twice, and the read starts when the side is set up, so neither build's
    // frame parses it; a file that changed since is read again.
    private IndexRead? indexRead;

    private sealed record IndexRead(string Path, long Length, DateTime Written, Task<ManifestTotalInfo> Info);

    /// <summary>Starts reading and parsing the asset index on a worker, ahead of the index builds that take it.</summary>
    public void ReadIndexAhead() => IndexOf(AssetBundleUtility.GetManifestTotalInfoPath(_strPlatform));

    private Task<ManifestTotalInfo> IndexOf(string path)
    {
        var file = new FileInfo(path);
        var length = file.Exists ? file.Length : -1;
        var written = file.Exists ? file.LastWriteTimeUtc : DateTime.MinValue;
        if (indexRead is { } known && known.Path == path && known.Length == length && known.Written == written && !known.Info.IsFaulted)
            return known.Info;
        var info = Task.Run(() => JsonMapper.FromJson<ManifestTotalInfo>(File.ReadAllText(path)));
        indexRead = new IndexRead(path, length, written, info);
        return info;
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
        AddIndex(info);
        return true;
    }

    private void AddIndex(ManifestTotalInfo info)
    {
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
    }
}
