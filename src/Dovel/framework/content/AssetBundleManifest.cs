using Dovel.Engine.Json;

namespace Dovel.Framework.Content;

/// <summary>
/// The manifest asset "assetbundlemanifest" of a side's manifest archive: every archive of the side
/// with its content hash and its direct dependencies, as {"archives":[{"name","hash","dependencies"}]}.
/// </summary>
public sealed class AssetBundleManifest
{
    /// <summary>The manifest asset's name inside the manifest archive.</summary>
    public const string ASSET_NAME = "assetbundlemanifest";

    public List<Entry> archives = new();

    /// <summary>One archive of the side.</summary>
    public sealed class Entry
    {
        public string name = "";
        public string hash = "";
        public List<string> dependencies = new();
    }

    /// <summary>Reads a manifest text.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not a manifest.</exception>
    public static AssetBundleManifest FromJson(string json) => JsonMapper.FromJson<AssetBundleManifest>(json);

    /// <summary>Every archive name, in the manifest's order.</summary>
    public string[] GetAllAssetBundles() => archives.Select(a => a.name).ToArray();

    /// <summary>The archives that <paramref name="assetBundleName"/> directly depends on; empty for an unknown name.</summary>
    public string[] GetDirectDependencies(string assetBundleName) =>
        archives.FirstOrDefault(a => a.name == assetBundleName)?.dependencies.ToArray() ?? [];
}
