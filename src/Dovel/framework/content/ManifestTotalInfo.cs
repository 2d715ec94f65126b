namespace Dovel.Framework.Content;

/// <summary>The resource side's asset index "_manifestTotalInfo.json": one entry per resource archive.</summary>
public sealed class ManifestTotalInfo
{
    public List<ManifestInfo> infoList = new();
}
