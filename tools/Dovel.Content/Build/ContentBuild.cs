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

    /// <summary>Both sides, data first.</summary>
    public IEnumerable<ContentSide> Sides => [DataSide, ResourceSide];
}
