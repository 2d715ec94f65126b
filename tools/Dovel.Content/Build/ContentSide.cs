namespace Dovel.Content.Build;

/// <summary>One side of the content: its archives by name and the asset names already taken on it.</summary>
public sealed class ContentSide
{
    private readonly SortedDictionary<string, ArchiveBuilder> _archives = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (PendingAsset Asset, ArchiveBuilder Archive)> _names = new(StringComparer.Ordinal);

    internal ContentSide(ContentSideKind kind) => Kind = kind;

    /// <summary>Which side this is.</summary>
    public ContentSideKind Kind { get; }

    /// <summary>The archives, sorted by name.</summary>
    public IReadOnlyCollection<ArchiveBuilder> Archives => _archives.Values;

    /// <summary>The archive of that name, created empty on first use.</summary>
    public ArchiveBuilder Archive(string name)
    {
        if (_archives.TryGetValue(name, out var archive)) return archive;
        var problem = AssetNameRules.FindArchiveProblem(name);
        if (problem != null) throw new ContentBuildException($"Cannot create a {Kind} archive: {problem}.");
        archive = new ArchiveBuilder(this, name);
        _archives.Add(name, archive);
        return archive;
    }

    /// <summary>Checks that every declared dependency names an archive of this side.</summary>
    internal void CheckDependencies()
    {
        foreach (var archive in _archives.Values)
            foreach (var dependency in archive.Dependencies)
                if (!_archives.ContainsKey(dependency))
                    throw new ContentBuildException($"{Kind} archive '{archive.Name}' depends on '{dependency}', which is not built.");
    }

    // The game looks assets up by bare name across all archives of a side, so a name may be used once per side.
    internal void Claim(PendingAsset asset, ArchiveBuilder archive)
    {
        var name = asset.Info.Name;
        if (_names.TryGetValue(name, out var first))
            throw new ContentBuildException(
                $"{Kind} asset name '{name}' is used twice: by {first.Asset.Source} in archive '{first.Archive.Name}' " +
                $"and by {asset.Source} in archive '{archive.Name}'.");
        _names.Add(name, (asset, archive));
    }
}
