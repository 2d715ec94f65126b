using System.Globalization;
using Dovel.Engine.Hosting;
using Dovel.Foundation;

namespace Dovel.Framework.Content;

/// <summary>The content folder's layout: the two sides' folders, the asset index's path, and build aids.</summary>
public static class AssetBundleUtility
{
    public const string assetBundleJsonDataCommonName = "jsoncommon";
    public const string assetBundleJsonDataTableName = "jsontable";
    public const string PLATFORM_ANDROID = "Android";
    public const string PLATFORM_IOS = "iOS";
    public const string BUNDLE_FTP_DOWNLOAD_ANDROID_JSON_DATA_PATH = "AssetBundles/JsonData/Android";
    public const string BUNDLE_FTP_DOWNLOAD_IOS_JSON_DATA_PATH = "AssetBundles/JsonData/iOS";
    public const string BUNDLE_EXPORT_ANDROID_JSON_DATA_PATH = "Assets/StreamingAssets/JsonData/Android";
    public const string BUNDLE_EXPORT_IOS_JSON_DATA_PATH = "Assets/StreamingAssets/JsonData/iOS";
    public const string BUNDLE_EXPORT_ANDROID_RESOURCE_PATH = "Assets/StreamingAssets/AssetBundles/Android";
    public const string BUNDLE_EXPROT_IOS_RESOURCE_PATH = "Assets/StreamingAssets/AssetBundles/iOS";
    public const string BUNDLE_CDN_PARENT_PATH = "AssetBundles";
    public const string RESOURCE_BUNDLE_EDITOR_LOCAL_PATH = "WorkAssets/AssetBundle/Resource/";
    public const string JSON_BUNDLE_EDITOR_LOCAL_PATH = "WorkAssets/AssetBundle/JsonData/";

    /// <summary>File name of the resource side's asset index.</summary>
    public static readonly string MANIFEST_TOTAL_INFO_FILE;

    private static string _bundle_json_data_real_path = "";
    private static string _bundle_resource_real_path = "";
    private static string _bundle_download_resource_real_path = "";
    private static string _cachedContentPath = "";
    private static string _cachedDataPath = "";

    static AssetBundleUtility() => MANIFEST_TOTAL_INFO_FILE = "_manifestTotalInfo.json";

    /// <summary>The data side's folder: "{content}/JsonData/Android".</summary>
    public static string BUNDLE_JSON_DATA_REAL_PATH
    {
        get
        {
            RefreshCache();
            if (_bundle_json_data_real_path.Length == 0)
                _bundle_json_data_real_path = QVUtility.UseStringBuilder("{0}/JsonData/{1}", Application.ContentPath, PLATFORM_ANDROID);
            return _bundle_json_data_real_path;
        }
    }

    /// <summary>The resource side's folder: "{content}/AssetBundles/Android".</summary>
    public static string BUNDLE_RESOURCE_REAL_PATH
    {
        get
        {
            RefreshCache();
            if (_bundle_resource_real_path.Length == 0)
                _bundle_resource_real_path = GetResourceFolder(Application.ContentPath, PLATFORM_ANDROID);
            return _bundle_resource_real_path;
        }
    }

    /// <summary>A download folder under the data folder; nothing downloads in this game.</summary>
    public static string BUNDLE_DOWNLOAD_RESOURCE_REAL_PATH
    {
        get
        {
            RefreshCache();
            if (_bundle_download_resource_real_path.Length == 0)
                _bundle_download_resource_real_path = QVUtility.UseStringBuilder("{0}/AssetBundles", Application.PersistentDataPath);
            return _bundle_download_resource_real_path;
        }
    }

    // The paths are cached, but follow the folders when the host (or a test) moves them.
    private static void RefreshCache()
    {
        if (_cachedContentPath == Application.ContentPath && _cachedDataPath == Application.PersistentDataPath) return;
        _cachedContentPath = Application.ContentPath;
        _cachedDataPath = Application.PersistentDataPath;
        _bundle_json_data_real_path = _bundle_resource_real_path = _bundle_download_resource_real_path = "";
    }

    /// <summary>The resource side's folder of a content folder for a platform: "{content}/AssetBundles/{platform}".</summary>
    public static string GetResourceFolder(string contentFolder, string platform = PLATFORM_ANDROID) =>
        QVUtility.UseStringBuilder("{0}/AssetBundles/{1}", contentFolder, platform);

    /// <summary>The path of the resource side's asset index for a platform folder.</summary>
    public static string GetManifestTotalInfoPath(string platform) =>
        QVUtility.UseStringBuilder("{0}/{1}", GetResourceFolder(Application.ContentPath, platform), MANIFEST_TOTAL_INFO_FILE);

    /// <summary>
    /// True when a name taken from a catalogue is a bare name; a name with a path separator or ".." could reach
    /// outside the side's folder, and is refused with a logged error naming the catalogue.
    /// </summary>
    public static bool IsBareName(string? name, string catalogue)
    {
        if (!string.IsNullOrEmpty(name) && name.IndexOfAny(['/', '\\']) < 0 && !name.Contains("..")) return true;
        QVDebug.LogError($"{catalogue}: the name \"{name}\" is not a bare name and is skipped");
        return false;
    }

    /// <summary>"{base}/{version}/AssetBundle/{archive type}/{system}/".</summary>
    public static string GetURL(string baseUrl, string version, string archiveType, string system) =>
        QVUtility.UseStringBuilder("{0}/{1}/AssetBundle/{2}/{3}/", baseUrl, version, archiveType, system);

    /// <summary>The hash of a text manifest's "    Hash: " line; 0 when there is none.</summary>
    public static UInt128 GetAssetBundleHash(string manifest)
    {
        const string marker = "    Hash: ";
        var line = manifest.Split('\n').FirstOrDefault(l => l.Contains(marker));
        var hex = line is null ? "" : line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Trim();
        return UInt128.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hash) ? hash : UInt128.Zero;
    }

    /// <summary>The files of a folder without ".meta" and ".tpsheet" files, the content folder written as "Assets".</summary>
    public static List<string> GetAssetNameList(string folder) =>
        Directory.GetFiles(folder)
            .Where(f => !f.Contains(".meta") && !f.Contains(".tpsheet"))
            .Select(f => f.Replace(Application.ContentPath, "Assets"))
            .ToList();

    /// <summary><see cref="GetAssetNameList"/> of a folder and, after it, of every sub-folder, recursively.</summary>
    public static List<string> GetAssetNameListAllFolder(string folder)
    {
        var names = GetAssetNameList(folder);
        foreach (var sub in Directory.GetDirectories(folder)) names.AddRange(GetAssetNameListAllFolder(sub));
        return names;
    }

    /// <summary>Logs every pair of archives that depend on each other; false when there is no manifest.</summary>
    public static bool TestAssetBundleManifest(AssetBundleManifest? manifest, string platformPath)
    {
        if (manifest is null)
        {
            QVDebug.LogError("abm_ is null");
            return false;
        }
        foreach (var archive in manifest.GetAllAssetBundles())
            foreach (var dependency in manifest.GetDirectDependencies(archive))
                if (manifest.GetDirectDependencies(dependency).Contains(archive))
                    QVDebug.LogError("AssetBundle dependency each other [ " + archive + " , " + dependency + " ]");
        return true;
    }
}
