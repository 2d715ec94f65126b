using Dovel.Engine.Assets;
using Dovel.Foundation;

namespace Dovel.Framework.Content;

/// <summary>
/// The record of one archive of a side: its open handle, its direct dependencies, its state and who
/// holds it. An archive is held by each dependent archive that opened it, by each asset handed out from
/// it and not yet released (one hold per name, however often it was handed out), and by a direct user until a release gives that up;
/// when nothing holds it, it unloads and releases its own dependencies in turn.
/// </summary>
public sealed partial class AssetBundleData
{
    /// <summary>Where an archive is in its life: closed, being opened, open.</summary>
    public enum E_AssetBundleDataState { UNLOAD = 0, LOADING = 1, LOADED = 2 }

    /// <summary>The ready callback of an asynchronous request; the asset is null when it cannot be had.</summary>
    public delegate void DelegateAssetLoadComplete<T>(T? asset);

    /// <summary>Called when an archive open has completed.</summary>
    public delegate void DelegateAssetBundleLoadComplete();

    /// <summary>Called when an asynchronous request names an asset that is in no archive.</summary>
    public delegate void DelegateAssetBundleLoadFail();

    /// <summary>The archive's name, also its file name.</summary>
    public string assetBundleName;

    /// <summary>The open archive; null while it is not open.</summary>
    public LoadedArchive? assetbundle;

    /// <summary>The archives this one directly depends on.</summary>
    public string[] dependencyNames = [];

    public E_AssetBundleDataState assetBundleDataState = E_AssetBundleDataState.UNLOAD;

    /// <summary>True when the archive file is present locally.</summary>
    public bool isDownloaded;

    /// <summary>True while no direct user holds the archive (only dependents, or nobody).</summary>
    public bool isLoadedByDependencies;

    private readonly AssetBundleLoaderBase.E_AssetBundleType _eAssetBundleType;
    private readonly AssetBundleLoaderBase _assetBundleLoaderBase;
    private List<string>? _listLoadedReference;
    private readonly List<string> _listUsingAsset = new();
    private readonly DependencyAssetBundleLoadState _dependencyAssetBundleLoadState = new();

    public AssetBundleData(AssetBundleLoaderBase.E_AssetBundleType type, string name, bool downloaded, AssetBundleLoaderBase loader)
    {
        _eAssetBundleType = type;
        assetBundleName = name;
        isDownloaded = downloaded;
        _assetBundleLoaderBase = loader;
    }

    /// <summary>Which side the archive belongs to.</summary>
    public AssetBundleLoaderBase.E_AssetBundleType assetBundleType => _eAssetBundleType;

    /// <summary>The dependent archives that hold this one.</summary>
    internal IReadOnlyList<string> LoadedReferences => _listLoadedReference ?? (IReadOnlyList<string>)[];

    /// <summary>The assets handed out and not yet released, once per hand-out.</summary>
    internal IReadOnlyList<string> UsingAssets => _listUsingAsset;

    /// <summary>The asset as a <typeparamref name="T"/>, opening the archive first when <paramref name="autoLoad"/> asks; null when it cannot be had.</summary>
    public T? GetAsset<T>(string assetName, bool autoLoad, bool withDependencies) where T : class
    {
        if (autoLoad) LoadAssetBundle(withDependencies, "");
        if (assetbundle is null)
        {
            QVDebug.LogError("AssetBundle is null [assetBundleName_ = " + assetBundleName);
            return null;
        }
        var asset = assetbundle.LoadAsset<T>(assetName);
        if (asset is not null) HoldAsset(assetName);
        return asset;
    }

    // A name handed out holds the archive once however often it is asked for, so one release of it (the popup or
    // screen made from it going away) lets the archive unload.
    internal void HoldAsset(string assetName)
    {
        if (!_listUsingAsset.Contains(assetName)) _listUsingAsset.Add(assetName);
    }

    /// <summary>Loads the asset and drops it: a preload.</summary>
    public void GetAsset(string assetName, bool autoLoad, bool withDependencies) => GetAsset<object>(assetName, autoLoad, withDependencies);

    /// <summary>Opens the archive at once (and its dependencies when asked) for <paramref name="holderName"/> ("" for a direct user).</summary>
    public void LoadAssetBundle(bool withDependencies, string holderName)
    {
        if (assetBundleDataState != E_AssetBundleDataState.UNLOAD)
        {
            // Already open, or being opened by an asynchronous request: the file is never opened twice.
            IncreaseReference(holderName);
            return;
        }
        ReadyReferenceList();
        IncreaseReference(holderName);
        assetbundle = OpenFile();
        assetBundleDataState = E_AssetBundleDataState.LOADED;
        _listUsingAsset.Clear();
        if (!withDependencies) return;
        foreach (var name in dependencyNames) DependencyRecord(name)?.LoadAssetBundle(true, assetBundleName);
    }

    /// <summary>Creates the list of holding dependents when it does not exist yet.</summary>
    public void CreateReferenceList() => _listLoadedReference ??= new List<string>();

    /// <summary>Starts the holds afresh for a new open: no direct user, no dependents.</summary>
    public void ReadyReferenceList()
    {
        isLoadedByDependencies = true;
        CreateReferenceList();
        _listLoadedReference!.Clear();
    }

    /// <summary>Adds a hold: "" is a direct user, another name a dependent archive.</summary>
    public void IncreaseReference(string holderName)
    {
        CreateReferenceList();
        if (holderName.Length == 0) isLoadedByDependencies = false;
        else if (!_listLoadedReference!.Contains(holderName)) _listLoadedReference.Add(holderName);
    }

    /// <summary>Removes a dependent's hold; true when nothing holds the archive any more.</summary>
    public bool DecreaseReference(string holderName)
    {
        _listLoadedReference?.Remove(holderName);
        return IsValidUnload();
    }

    /// <summary>Gives up the direct hold; true when nothing holds the archive any more.</summary>
    public bool DecreaseReferenceSelf()
    {
        isLoadedByDependencies = true;
        return IsValidUnload();
    }

    /// <summary>True when no direct user, no dependent and no handed-out asset holds the archive.</summary>
    public bool IsValidUnload() =>
        isLoadedByDependencies && (_listLoadedReference is null || _listLoadedReference.Count == 0) && _listUsingAsset.Count == 0;

    /// <summary>
    /// Releases one hand-out of an asset and the direct hold; unloads the archive when nothing holds it.
    /// False, changing nothing, when the archive is not open.
    /// </summary>
    public bool UnloadAsset(string assetName)
    {
        if (assetbundle is null) return false;
        _listUsingAsset.Remove(assetName);
        CreateReferenceList();
        isLoadedByDependencies = true;
        if (IsValidUnload()) UnloadAssetBundle();
        return true;
    }

    /// <summary>Unloads the archive with its objects, then releases it as holder of each dependency, down the tree.</summary>
    public void UnloadAssetBundle()
    {
        Unload();
        foreach (var name in dependencyNames) DependencyRecord(name)?.UnloadDependencyAssetBundle(assetBundleName);
    }

    /// <summary>Drops the hold of a dependent; unloads this archive when that was the last hold. False when it is not open.</summary>
    public bool UnloadDependencyAssetBundle(string holderName)
    {
        if (assetbundle is null) return false;
        var free = DecreaseReference(holderName);
        if (free) UnloadAssetBundle();
        return free;
    }

    /// <summary>Closes the archive with every object loaded from it; the holds stay until the next fresh open.</summary>
    public void Unload()
    {
        if (assetbundle is null) return;
        assetbundle.Unload(true);
        assetbundle = null;
        assetBundleDataState = E_AssetBundleDataState.UNLOAD;
    }

    /// <summary>Always false: kept for callers of the older unload protocol.</summary>
    public bool FailUnloadAssetBundle() => false;

    /// <summary>The archive file's bytes as the side's cipher reader returns them.</summary>
    public byte[]? GetAssetBundleByte() =>
        _assetBundleLoaderBase.DecryptFile(QVUtility.UseStringBuilder("{0}/{1}", _assetBundleLoaderBase.GetLocalPath(), assetBundleName));

    private LoadedArchive? OpenFile()
    {
        var path = QVUtility.UseStringBuilder("{0}/{1}", _assetBundleLoaderBase.GetLocalPath(), assetBundleName);
        try { return LoadedArchive.Open(path, assetBundleName, FindInDependencies); }
        catch (ArchiveException e)
        {
            QVDebug.LogError("AssetBundle open fail [ assetBundleName = " + assetBundleName + " ] " + e.Message);
            return null;
        }
    }

    private AssetBundleData? DependencyRecord(string name)
    {
        var record = _assetBundleLoaderBase.GetAssetBundleData(name);
        if (record is null) QVDebug.LogError("AssetBundleData is null [ assetBundleName = " + name);
        return record;
    }

    // A template's sprites and sounds may live in the archives it depends on, and theirs in turn.
    private object? FindInDependencies(Type type, string assetName)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal) { assetBundleName };
        var queue = new Queue<string>(dependencyNames);
        while (queue.Count > 0)
        {
            var name = queue.Dequeue();
            if (!seen.Add(name) || _assetBundleLoaderBase.GetAssetBundleData(name) is not { } record) continue;
            if (record.assetbundle is { } open && open.Contains(assetName)) return open.LoadAsset(type, assetName);
            foreach (var next in record.dependencyNames) queue.Enqueue(next);
        }
        return null;
    }

    public override string ToString() => assetBundleName;
}
