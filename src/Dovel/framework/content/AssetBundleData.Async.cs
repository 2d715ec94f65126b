using System.Collections;
using Dovel.Foundation;

namespace Dovel.Framework.Content;

// The asynchronous side: archives open over several frames, one dependency per frame, on the root
// object's routines; a second request for an archive that is being opened waits for the first.
public sealed partial class AssetBundleData
{
    private const float PollSeconds = 0.1f;

    /// <summary>Opens the archive (and its dependencies when asked) and then loads the asset; <paramref name="ready"/> gets it, or null.</summary>
    public void GetAssetAsync<T>(string assetName, bool withDependencies, DelegateAssetLoadComplete<T> ready) where T : class
    {
        QVUtility.SetStartRoutine(LoadAssetBundleAsync(withDependencies,
            () => QVUtility.SetStartRoutine(LoadAssetAsync(assetName, withDependencies, ready), null), "", null), null);
    }

    /// <summary>The routine that opens the archive for <paramref name="holderName"/>, then calls <paramref name="complete"/>.</summary>
    public IEnumerator LoadAssetBundleAsync(bool withDependencies, DelegateAssetBundleLoadComplete? complete, string holderName,
        DependencyAssetBundleLoadState? sharedState)
    {
        if (sharedState is not null) sharedState.isLoading = assetBundleDataState == E_AssetBundleDataState.LOADING;
        switch (assetBundleDataState)
        {
            case E_AssetBundleDataState.LOADING:
                IncreaseReference(holderName);
                while (assetBundleDataState != E_AssetBundleDataState.LOADED) yield return WaitCache.WaitSeconds(PollSeconds);
                complete?.Invoke();
                yield break;
            case E_AssetBundleDataState.LOADED:
                IncreaseReference(holderName);
                complete?.Invoke();
                yield break;
        }

        assetBundleDataState = E_AssetBundleDataState.LOADING;
        ReadyReferenceList();
        IncreaseReference(holderName);
        assetbundle = OpenFile();
        var pool = QVSingleton<QVObjectPool<List<AssetBundleData>>>.Instance;
        var waitList = pool.Get();
        waitList.Clear();

        if (withDependencies)
        {
            foreach (var name in dependencyNames)
            {
                var dependency = DependencyRecord(name);
                if (dependency is null) continue;
                QVUtility.SetStartRoutine(dependency.LoadAssetBundleAsync(withDependencies, null, assetBundleName, _dependencyAssetBundleLoadState), null);
                yield return null;
                // A dependency another request was already opening is not waited for, so that archives
                // that depend on each other can both finish.
                if (!_dependencyAssetBundleLoadState.isLoading) waitList.Add(dependency);
                _dependencyAssetBundleLoadState.isLoading = false;
            }
        }

        while (waitList.Any(d => d.assetBundleDataState != E_AssetBundleDataState.LOADED))
            yield return WaitCache.WaitSeconds(PollSeconds);

        assetBundleDataState = E_AssetBundleDataState.LOADED;
        _listUsingAsset.Clear();
        pool.Release(waitList);
        complete?.Invoke();
    }

    /// <summary>The routine that loads one asset of the open archive and hands it to <paramref name="ready"/>.</summary>
    public IEnumerator LoadAssetAsync<T>(string assetName, bool withDependencies, DelegateAssetLoadComplete<T> ready) where T : class
    {
        var archive = assetbundle;
        if (archive is null)
        {
            QVDebug.LogError("AssetBundle is null [assetBundleName_ = " + assetBundleName);
            ready(null);
            yield break;
        }
        // The load itself completes on a later frame, as the caller of an asynchronous request expects.
        yield return null;
        var asset = archive.LoadAsset<T>(assetName);
        if (asset is not null && ReferenceEquals(archive, assetbundle)) HoldAsset(assetName);
        ready(asset);
    }
}
