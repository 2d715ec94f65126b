using System.Collections;
using Dovel.Foundation;

namespace Dovel.Framework.Content;

/// <summary>
/// One side of the asset store: the records of its archives and the index from asset name to archive
/// name. Callers ask for assets by bare name; the side opens the archive (with its dependencies when
/// asked), counts the holds and unloads an archive once nothing holds it. Main thread only.
/// </summary>
public abstract partial class AssetBundleLoaderBase
{
    /// <summary>The two sides of the store.</summary>
    public enum E_AssetBundleType { JSON_DATA = 0, RESOURCE = 1 }

    protected bool _bInit;
    protected string _strBundleURL = "";
    protected string _strPlatform = "";
    protected string _strLocalPath = "";
    protected string _strEditorLocalPath = "";
    protected E_AssetBundleType _eAssetBundleType;
    private readonly Side side;
    protected readonly Dictionary<string, AssetBundleData> _dicAssetBundleData = new(StringComparer.Ordinal);
    protected readonly List<AssetBundleData> _listDownloadAssetBundleData = new();
    protected Dictionary<string, string>? _dicAssetBundleName;
    protected bool _bLoadComplete;

    /// <summary>What tells the two sides apart: their folders and the words of their retry warnings.</summary>
    private sealed record Side(Func<string> LocalPath, string EditorLocalPath, string RetryCheck, string RetryDownload);

    private static Side SideOf(E_AssetBundleType type) => type == E_AssetBundleType.JSON_DATA
        ? new Side(() => AssetBundleUtility.BUNDLE_JSON_DATA_REAL_PATH, AssetBundleUtility.JSON_BUNDLE_EDITOR_LOCAL_PATH,
            "제이슨 번들 버전체크 다시 실행 필요", "제이슨 번들 다운로드 다시 실행 필요")
        : new Side(() => AssetBundleUtility.BUNDLE_RESOURCE_REAL_PATH, AssetBundleUtility.RESOURCE_BUNDLE_EDITOR_LOCAL_PATH,
            "리소스 번들 버전 체크 다시 실행 필요", "리소스 번들 다운로드 다시 실행 필요");

    protected AssetBundleLoaderBase(E_AssetBundleType type)
    {
        _eAssetBundleType = type;
        side = SideOf(type);
    }

    /// <summary>True once the side's start-up steps have read its catalogue and built its index.</summary>
    public bool isLoadComplete => _bLoadComplete;

    /// <summary>True when the side's last start-up step failed (logged) and did not call its completion.</summary>
    public bool isLoadFailed { get; protected set; }

    /// <summary>The folder archive files are opened from.</summary>
    public string GetLocalPath() => _strLocalPath;

    /// <summary>The asset as a <typeparamref name="T"/> by bare name, at once; null when the name is in no archive or the asset cannot be had.</summary>
    public T? GetAssetFromAssetBundle<T>(string assetName, bool autoLoad, bool withDependencies) where T : class
    {
        if (_dicAssetBundleName is null || !_dicAssetBundleName.TryGetValue(assetName, out var bundleName)) return null;
        return GetAssetFromAssetBundle<T>(bundleName, assetName, autoLoad, withDependencies);
    }

    /// <summary>The asset of a named archive, at once; null (logged) when the archive has no record.</summary>
    public T? GetAssetFromAssetBundle<T>(string bundleName, string assetName, bool autoLoad, bool withDependencies) where T : class
    {
        var record = GetAssetBundleData(bundleName);
        if (record is null)
        {
            QVDebug.LogError("AssetBundleData is null [ assetBundleName = " + bundleName);
            return null;
        }
        return record.GetAsset<T>(assetName, autoLoad, withDependencies);
    }

    /// <summary>
    /// Asks for the asset by bare name; <paramref name="ready"/> gets it on a later frame (null when it cannot be
    /// had). A name in no archive calls <paramref name="fail"/> when given and otherwise does nothing.
    /// </summary>
    public void GetAssetFromAssetBundleAsync<T>(string assetName, bool withDependencies,
        AssetBundleData.DelegateAssetLoadComplete<T> ready, AssetBundleData.DelegateAssetBundleLoadFail? fail = null) where T : class
    {
        if (string.IsNullOrEmpty(assetName))
        {
            QVDebug.LogError("Dictionary에서 key는 null이 될 수 없습니다.");
            return;
        }
        if (_dicAssetBundleName is null || !_dicAssetBundleName.TryGetValue(assetName, out var bundleName))
        {
            fail?.Invoke();
            return;
        }
        GetAssetFromAssetBundleAsync(bundleName, assetName, withDependencies, ready);
    }

    /// <summary>Asks for the asset of a named archive; an archive without a record logs and calls <paramref name="ready"/> with null at once.</summary>
    public void GetAssetFromAssetBundleAsync<T>(string bundleName, string assetName, bool withDependencies,
        AssetBundleData.DelegateAssetLoadComplete<T> ready) where T : class
    {
        var record = GetAssetBundleData(bundleName);
        if (record is null)
        {
            QVDebug.LogError("AssetBundleData is null [ assetBundleName = " + bundleName);
            ready(null);
            return;
        }
        record.GetAssetAsync<T>(assetName, withDependencies, asset => ready(asset));
    }

    /// <summary>Releases one asset handed out earlier; false when its archive is unknown or not open.</summary>
    public bool UnloadAsset(string assetName)
    {
        try
        {
            if (_dicAssetBundleName is null || !_dicAssetBundleName.TryGetValue(assetName, out var bundleName)) return false;
            return GetAssetBundleData(bundleName)?.UnloadAsset(assetName) ?? false;
        }
        catch (Exception e)
        {
            QVDebug.LogError("UnloadAsset " + assetName + " failed: " + e.Message);
            return false;
        }
    }

    /// <summary>Opens the asset's archive and loads the asset now, so a later request finds it ready.</summary>
    public void LoadAsset(string assetName)
    {
        if (_dicAssetBundleName is null || !_dicAssetBundleName.TryGetValue(assetName, out var bundleName)) return;
        var record = GetAssetBundleData(bundleName);
        if (record is null) QVDebug.LogError("AssetBundleData is null [ assetBundleName = " + bundleName);
        else record.GetAsset(assetName, true, false);
    }

    /// <summary>The record of an archive, or null.</summary>
    public AssetBundleData? GetAssetBundleData(string bundleName) =>
        _dicAssetBundleData.TryGetValue(bundleName, out var record) ? record : null;

    /// <summary>With true, closes every archive of the side with its objects, leaving dependencies' holds alone.</summary>
    public void UnloadAllAssetBundle(bool unload)
    {
        if (!unload) return;
        foreach (var record in _dicAssetBundleData.Values) record.Unload();
    }

    /// <summary>Sets the side up once: the platform folder name and the side's folders.</summary>
    public void InitAssetBunleLoader()
    {
        if (_bInit) return;
        _bLoadComplete = false;
        _bInit = true;
        _strPlatform = AssetBundleUtility.PLATFORM_ANDROID;
        _strLocalPath = side.LocalPath();
        _strBundleURL = QVUtility.UseStringBuilder("{0}/", _strLocalPath);
        _strEditorLocalPath = side.EditorLocalPath;
    }

    /// <summary>Reads the side's catalogue; calls <paramref name="onComplete"/> when it was read.</summary>
    public IEnumerator CheckVersionAssetBundle(Action? onComplete) => ReadCatalogue(onComplete);

    // The first stage of reading the catalogue: set-up, then the side's records are dropped. Archives are plain
    // local files, so there is no cache to wait for.
    private IEnumerator PrepareCatalogue()
    {
        InitAssetBunleLoader();
        _listDownloadAssetBundleData.Clear();
        // Dropped records' files are closed; objects already handed out stay usable.
        foreach (var record in _dicAssetBundleData.Values) record.assetbundle?.Unload(false);
        _dicAssetBundleData.Clear();
        yield break;
    }

    /// <summary>Warns that the catalogue must be read again.</summary>
    public void RetryCheckVersion() => Dovel.Engine.Diagnostics.Log.Warning(side.RetryCheck);

    /// <summary>
    /// The fetch stage (every archive ships in the content folder, so nothing is fetched), then the side's index
    /// build; marks the side complete and calls <paramref name="onComplete"/>. An index that cannot be read fails
    /// the stage: logged, warned, and no completion.
    /// </summary>
    public IEnumerator DownloadAssetBundle(Action? onComplete) => FetchThenIndex(onComplete);

    /// <summary>Warns that the fetch must run again.</summary>
    public void RetryDownLoadAssetBundle() => Dovel.Engine.Diagnostics.Log.Warning(side.RetryDownload);

    /// <summary>Every indexed asset name with its archive.</summary>
    internal IReadOnlyDictionary<string, string> AssetIndex => _dicAssetBundleName ?? new Dictionary<string, string>();
}
