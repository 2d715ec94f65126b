namespace Dovel.Content.Build;

/// <summary>
/// The whole content of one build, side by side: content sources add assets to named archives here, and
/// <see cref="ContentWriter"/> turns it into the content folder.
/// </summary>
public sealed class ContentBuild
{
    /// <summary>The data side (data tables, configuration texts, the sound catalogue).</summary>
    public ContentSide DataSide { get; } = new(ContentSideKind.JsonData);

    /// <summary>The resource side (templates, sprites, sounds, fonts).</summary>
    public ContentSide ResourceSide { get; } = new(ContentSideKind.Resource);

    /// <summary>The data archive of that name, created on first use.</summary>
    public ArchiveBuilder Data(string archive) => DataSide.Archive(archive);

    /// <summary>The resource archive of that name, created on first use.</summary>
    public ArchiveBuilder Resource(string archive) => ResourceSide.Archive(archive);

    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    /// <summary>Files that sit loose in the content folder outside the archives (the videos), by relative path.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => files;

    /// <summary>Adds a loose file at a path relative to the content folder ("Video/Hair.mp4").</summary>
    public void AddFile(string relativePath, byte[] bytes)
    {
        if (!files.TryAdd(relativePath, bytes)) throw new ContentBuildException($"Content file '{relativePath}' is added twice");
    }

    /// <summary>Both sides, data first.</summary>
    public IEnumerable<ContentSide> Sides => [DataSide, ResourceSide];
}
