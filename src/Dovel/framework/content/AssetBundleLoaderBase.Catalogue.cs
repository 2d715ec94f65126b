using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Dovel.Engine.Hosting;
using Dovel.Engine.Storage;
using Dovel.Foundation;

namespace Dovel.Framework.Content;

// Reading a side's catalogue (the manifest archive), the local text reads of the index builds, the
// desktop folder scan and the archive cipher.
public abstract partial class AssetBundleLoaderBase
{
    /// <summary>
    /// The catalogue read of either side: the base stage, then one record per archive of the manifest
    /// archive with its direct dependencies. Calls <paramref name="onComplete"/> when the catalogue was read;
    /// a missing or unreadable catalogue is logged, warned about and never completes.
    /// </summary>
    protected IEnumerator ReadCatalogue(Action? onComplete)
    {
        isLoadFailed = false;
        yield return PrepareCatalogue();
        if (!ReadBundleManifest())
        {
            isLoadFailed = true;
            RetryCheckVersion();
            yield break;
        }
        onComplete?.Invoke();
    }

    /// <summary>
    /// The fetch stage of either side: every archive ships in the content folder, so nothing is fetched; the
    /// side's index is built, the side marked complete and <paramref name="onComplete"/> called. An index that
    /// cannot be read fails the stage: logged, warned, and no completion.
    /// </summary>
    protected IEnumerator FetchThenIndex(Action? onComplete)
    {
        isLoadFailed = false;
        var build = new IndexBuild();
        yield return BuildIndex(build);
        if (build.failed)
        {
            isLoadFailed = true;
            yield break;
        }
        _listDownloadAssetBundleData.Clear();
        _bLoadComplete = true;
        onComplete?.Invoke();
    }

    /// <summary>The routine that builds the side's asset-name index, marking <paramref name="build"/> failed when it cannot.</summary>
    protected abstract IEnumerator BuildIndex(IndexBuild build);

    /// <summary>The outcome of one index build, so the stage that ran it can tell whether its own build failed.</summary>
    protected sealed class IndexBuild
    {
        public bool failed;
    }

    private bool ReadBundleManifest()
    {
        var path = QVUtility.UseStringBuilder("{0}{1}", _strBundleURL, _strPlatform);
        LoadedArchive? manifestArchive = null;
        try { manifestArchive = LoadedArchive.Open(path, _strPlatform); }
        catch (Engine.Assets.ArchiveException) { }
        if (manifestArchive is null)
        {
            QVDebug.LogError("www resource manifest assetBundle is null - url : " + path);
            return false;
        }
        try
        {
            var text = manifestArchive.LoadAsset<TextAsset>(AssetBundleManifest.ASSET_NAME);
            if (text is null)
            {
                QVDebug.LogError($"\"{AssetBundleManifest.ASSET_NAME}\" is missing from {path}");
                return false;
            }
            AssetBundleManifest manifest;
            try { manifest = AssetBundleManifest.FromJson(text.Text); }
            catch (System.Text.Json.JsonException e)
            {
                QVDebug.LogError($"\"{AssetBundleManifest.ASSET_NAME}\" of {path} cannot be read: {e.Message}");
                return false;
            }
            foreach (var name in manifest.GetAllAssetBundles())
            {
                if (!AssetBundleUtility.IsBareName(name, path)) continue;
                _dicAssetBundleData[name] = new AssetBundleData(_eAssetBundleType, name, true, this)
                {
                    dependencyNames = manifest.GetDirectDependencies(name),
                };
            }
            return true;
        }
        finally
        {
            manifestArchive.Unload(false);
        }
    }

    /// <summary>Reads a local text file of the content folder; a failure comes back as a faulted task.</summary>
    protected static Task<string> ReadLocalText(string path)
    {
        try { return File.ReadAllTextAsync(path); }
        catch (Exception e) { return Task.FromException<string>(e); }
    }

    /// <summary>The failure of a finished read, for the log.</summary>
    protected static string ErrorOf(Task task) => task.Exception?.InnerException?.Message ?? (task.IsCanceled ? "cancelled" : "unknown error");

    /// <summary>
    /// Replaces the index by one built from the side's work folder, one archive per sub-folder and one asset per
    /// file (named up to its first "."); a desktop aid for content authors, not used by the game.
    /// </summary>
    public void SetAssetBundleNameDictionaryAtPC()
    {
        _dicAssetBundleName = new Dictionary<string, string>(StringComparer.Ordinal);
        var root = QVUtility.UseStringBuilder("{0}/{1}", Application.ContentPath, _strEditorLocalPath);
        if (!Directory.Exists(root))
        {
            QVDebug.LogError("SetAssetBundleNameDictionaryAtPC: no folder " + root);
            return;
        }
        foreach (var folder in Directory.GetDirectories(root))
        {
            var bundleName = Path.GetFileName(folder.TrimEnd('/', '\\'));
            foreach (var file in Directory.GetFiles(folder))
            {
                if (file.Contains(".meta") || file.Contains(".tpsheet")) continue;
                var fileName = file[(file.LastIndexOfAny(['/', '\\']) + 1)..];
                var dot = fileName.IndexOf('.');
                var key = dot < 0 ? fileName : fileName[..dot];
                if (key.Length == 0) continue;
                if (!_dicAssetBundleName.TryAdd(key, bundleName)) QVDebug.LogError(key + " " + bundleName);
            }
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> enciphered (AES-128-CBC, a fresh vector in front) to <paramref name="outputPath"/>,
    /// keyed by the password setting <see cref="CipherSettings.ArchivePasswordKey"/>. The old file stays until
    /// the new one is complete.
    /// </summary>
    public void EncryptFile(byte[] bytes, string outputPath)
    {
        try
        {
            using var aes = Aes.Create();
            AtomicFile.WriteAllBytes(outputPath, CipherText.Encrypt(aes, ArchiveKey(), bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or InvalidOperationException)
        {
            QVDebug.LogError("json에셋번들 암호화 진행중에 에러가 발생했습니다. :: " + e.Message);
        }
    }

    /// <summary>Reads a file written by <see cref="EncryptFile"/> and deciphers it; null (logged) on failure.</summary>
    public byte[]? DecryptFile(string inputPath)
    {
        try
        {
            var data = File.ReadAllBytes(inputPath);
            using var aes = Aes.Create();
            return CipherText.Decrypt(aes, ArchiveKey(), data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or InvalidOperationException)
        {
            QVDebug.LogError("json에셋번들 복호화 진행중에 에러가 발생했습니다. strInputFile : " + inputPath + ", exception :  " + e.Message);
            return null;
        }
    }

    // The key is the UTF-16 bytes of an 8-character password: 16 bytes.
    private static byte[] ArchiveKey()
    {
        var password = CipherSettings.Read(CipherSettings.ArchivePasswordKey);
        if (password.Length != 8)
            throw new InvalidOperationException($"The cipher setting \"{CipherSettings.ArchivePasswordKey}\" must be 8 characters.");
        return Encoding.Unicode.GetBytes(password);
    }
}
