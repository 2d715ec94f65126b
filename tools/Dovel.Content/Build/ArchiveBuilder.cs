using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Dovel.Engine.Assets;

namespace Dovel.Content.Build;

/// <summary>
/// One archive being filled: later content work only names an archive and adds assets to it. Each add is
/// checked at once (name rules, clashes within the side) and remembers its source for error messages.
/// </summary>
public sealed class ArchiveBuilder
{
    private readonly ContentSide _side;
    private readonly List<PendingAsset> _assets = new();
    private readonly Dictionary<string, PendingAsset> _textures = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _dependencies = new(StringComparer.Ordinal);

    internal ArchiveBuilder(ContentSide side, string name)
    {
        _side = side;
        Name = name;
    }

    /// <summary>Archive name (also its file name).</summary>
    public string Name { get; }

    /// <summary>The side the archive belongs to.</summary>
    public ContentSideKind Side => _side.Kind;

    /// <summary>Assets in the order they were added.</summary>
    public IReadOnlyList<PendingAsset> Assets => _assets;

    /// <summary>Archives this one directly depends on, sorted.</summary>
    public IReadOnlyCollection<string> Dependencies => _dependencies;

    /// <summary>Declares that assets of this archive use assets of another archive of the same side.</summary>
    public ArchiveBuilder DependsOn(string archive)
    {
        var problem = AssetNameRules.FindArchiveProblem(archive);
        if (problem != null) throw new ContentBuildException($"Archive '{Name}' cannot depend on it: {problem}.");
        if (archive == Name) throw new ContentBuildException($"Archive '{Name}' cannot depend on itself.");
        _dependencies.Add(archive);
        return this;
    }

    /// <summary>Adds a UTF-8 text asset (a data table, a catalogue, a configuration text).</summary>
    public ArchiveBuilder AddText(string name, string text, string? source = null,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Add(name, AssetType.Text, ".json", Encoding.UTF8.GetBytes(text), source ?? Caller(file, line));

    /// <summary>Adds a scene-object template document.</summary>
    public ArchiveBuilder AddTemplate(string name, string document, string? source = null,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Add(name, AssetType.Template, ".template", Encoding.UTF8.GetBytes(document), source ?? Caller(file, line));

    /// <summary>Adds an encoded PNG or JPEG image that sprites of this archive may cut from.</summary>
    public ArchiveBuilder AddTexture(string name, byte[] image, string? source = null,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        Add(name, AssetType.Texture, Dovel.Engine.Graphics.ImageCodec.Extension(image), image, source ?? Caller(file, line));
        _textures[name] = _assets[^1];
        return this;
    }

    /// <summary>Adds a sprite: a rectangle (y from the top) of a texture added to this archive before, with pivot and nine-slice border.</summary>
    public ArchiveBuilder AddSprite(string name, string texture, PixelRect rect, Vector2 pivot, SpriteBorder border,
        string? source = null, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        var from = source ?? Caller(file, line);
        if (!_textures.TryGetValue(texture, out var tex))
            throw new ContentBuildException($"Sprite '{name}' ({from}) cuts from texture '{texture}', which archive '{Name}' does not hold.");
        var info = new AssetInfo(name, AssetType.Sprite, tex.Info.Entry) { Rect = rect, Pivot = pivot, Border = border };
        return Add(new PendingAsset(info, null, from));
    }

    /// <summary>Adds a sound clip; the extension tells its format.</summary>
    public ArchiveBuilder AddAudio(string name, byte[] data, string extension = ".wav", string? source = null,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Add(name, AssetType.Audio, extension, data, source ?? Caller(file, line));

    /// <summary>Adds a font file.</summary>
    public ArchiveBuilder AddFont(string name, byte[] data, string extension = ".otf", string? source = null,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Add(name, AssetType.Font, extension, data, source ?? Caller(file, line));

    /// <summary>Adds skeleton data (JSON text).</summary>
    public ArchiveBuilder AddSkeleton(string name, string json, string? source = null,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Add(name, AssetType.Skeleton, ".skel.json", Encoding.UTF8.GetBytes(json), source ?? Caller(file, line));

    /// <summary>Adds opaque bytes.</summary>
    public ArchiveBuilder AddBinary(string name, byte[] data, string? source = null,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Add(name, AssetType.Binary, ".bytes", data, source ?? Caller(file, line));

    private ArchiveBuilder Add(string name, AssetType type, string extension, byte[] data, string source)
    {
        if (Side == ContentSideKind.JsonData && type != AssetType.Text)
            throw new ContentBuildException($"Asset '{name}' ({source}): the data side holds only text assets, not {type}.");
        return Add(new PendingAsset(new AssetInfo(name, type, name + extension), data, source));
    }

    private ArchiveBuilder Add(PendingAsset asset)
    {
        var problem = AssetNameRules.FindProblem(asset.Info.Name, Side);
        if (problem != null) throw new ContentBuildException($"Cannot add to archive '{Name}' ({asset.Source}): {problem}.");
        _side.Claim(asset, this);
        _assets.Add(asset);
        return this;
    }

    private static string Caller(string file, int line) => $"{Path.GetFileName(file)}:{line}";
}
