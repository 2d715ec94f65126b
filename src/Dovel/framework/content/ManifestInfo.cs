namespace Dovel.Framework.Content;

/// <summary>One resource archive of the asset index and the asset names it holds, exactly as callers ask for them.</summary>
public sealed class ManifestInfo
{
    public string assetBundleName = "";
    public List<string> assets = new();
}
