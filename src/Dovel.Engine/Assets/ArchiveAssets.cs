using System.Numerics;
using Dovel.Engine.Animation;
using Dovel.Engine.Audio;
using Dovel.Engine.Skeletons;
using Dovel.Engine.Graphics;
using Dovel.Engine.Templates;
using Dovel.Engine.Text;

namespace Dovel.Engine.Assets;

/// <summary>
/// Turns an archive's entries into engine assets: sprites (sharing one texture per atlas page),
/// textures, fonts, texts, audio clips, animator controllers, templates, dress-up skeletons, and
/// the archive as a sprite atlas
/// (asked for by the archive's own name). One instance per open archive keeps the shared pages.
/// </summary>
public sealed class ArchiveAssets
{
    private readonly Dictionary<string, Texture> pages = new();
    private readonly Dictionary<string, Font> fonts = new();
    private readonly object gate = new();

    /// <param name="archive">The open archive.</param>
    /// <param name="resolver">Finds assets that loaded assets name (sprites in animation keys).</param>
    public ArchiveAssets(ArchiveFile archive, IAssetResolver? resolver = null)
    {
        Archive = archive;
        this.resolver = resolver;
    }

    private readonly IAssetResolver? resolver;

    public ArchiveFile Archive { get; }

    /// <summary>Loads a named asset as the requested type, or null when the archive has no such asset of a fitting kind.</summary>
    public object? Load(string name, Type type)
    {
        if (type == typeof(SpriteAtlas) && name == Path.GetFileName(Archive.FilePath))
            return new SpriteAtlas(name, AllSprites().ToDictionary(s => s.Name));
        if (!Archive.TryGetInfo(name, out var info)) return null;
        return (info.Type, type) switch
        {
            (AssetType.Sprite, _) when type.IsAssignableFrom(typeof(Sprite)) => LoadSprite(info),
            (AssetType.Texture, _) when type.IsAssignableFrom(typeof(Texture)) => Page(info),
            (AssetType.Texture, _) when type == typeof(Sprite) => Sprite.FromTexture(Page(info), name),
            (AssetType.Font, _) when type.IsAssignableFrom(typeof(Font)) => LoadFont(name),
            (AssetType.Text or AssetType.Template or AssetType.Skeleton, _) when type == typeof(string) => Archive.ReadText(name),
            (AssetType.Text, _) when type == typeof(AnimatorController) => AnimatorController.FromJson(Archive.ReadText(name), resolver),
            (AssetType.Text, _) when type == typeof(AnimationClip) => AnimationClip.FromJson(Archive.ReadText(name), resolver),
            (AssetType.Template, _) when type == typeof(Template) => Template.Load(name, Archive.ReadText(name), resolver ?? NoAssets.Instance),
            (AssetType.Skeleton, _) when type == typeof(SkeletonData) =>
                SkeletonData.Load(name, Archive.ReadText(name), sprite => (resolver?.Resolve(typeof(Sprite), sprite) ?? Load(sprite, typeof(Sprite))) as Sprite),
            (AssetType.Audio, _) when type == typeof(AudioClip) => LoadClip(info),
            (_, _) when type == typeof(byte[]) => Archive.ReadBytes(name),
            _ => null,
        };
    }

    /// <summary>Every sprite the archive holds.</summary>
    public IEnumerable<Sprite> AllSprites() =>
        Archive.Assets.Where(a => a.Type == AssetType.Sprite).Select(LoadSprite);

    // A face is large (megabytes) and parsed once; every label shares the one font object. A packed face may hold
    // only the characters the game shows; the installed face of its family draws anything else typed.
    private Font LoadFont(string name)
    {
        lock (gate)
        {
            if (!fonts.TryGetValue(name, out var font))
            {
                fonts[name] = font = SharedAssets.GetOrMake(Archive, "face " + name, () =>
                {
                    var face = FontFace.FromBytes(Archive.ReadBytes(name));
                    return new Font(name, face, SystemFonts.Fallback(face.FamilyName));
                });
            }
            return font;
        }
    }

    private AudioClip LoadClip(AssetInfo info)
    {
        var extension = Path.GetExtension(info.Entry);
        if (!extension.Equals(VorbisHead.BodyExtension, StringComparison.OrdinalIgnoreCase))
            return AudioClip.FromFile(info.Name, Archive.ReadBytes(info.Name), extension);
        if (!Archive.Contains(VorbisHead.AssetName))
            throw new ArchiveException($"Archive '{Archive.FilePath}': clip '{info.Name}' is stored without its head, and the archive has no '{VorbisHead.AssetName}'.");
        byte[] head;
        lock (gate) head = vorbisHead ??= Archive.ReadBytes(VorbisHead.AssetName);
        return AudioClip.FromFile(info.Name, VorbisHead.Join(head, Archive.ReadBytes(info.Name)), ".ogg");
    }

    // The shared head of the clips stored without one: read once, a few kilobytes.
    private byte[]? vorbisHead;

    private Sprite LoadSprite(AssetInfo info)
    {
        var page = Page(info);
        var r = info.Rect;
        var b = info.Border;
        return new Sprite(info.Name, page, new RectangleF(r.X, r.Y, r.Width, r.Height), info.Pivot, new Vector4(b.Left, b.Bottom, b.Right, b.Top));
    }

    private Texture Page(AssetInfo info)
    {
        lock (gate)
        {
            if (!pages.TryGetValue(info.Entry, out var page))
                pages[info.Entry] = page = SharedAssets.GetOrMake(Archive, "page " + info.Entry, () => ReadPage(info));
            return page;
        }
    }

    // A packed page stays packed until it is decoded: its unpacked rows are ten to twenty times its size.
    private Texture ReadPage(AssetInfo info)
    {
        var (bytes, packed, _) = Archive.ReadAsStored(info.Name);
        if (!packed) return new Texture(info.Entry, bytes);
        try { return Texture.FromPacked(info.Entry, bytes); }
        catch (InvalidDataException e) { throw Archive.Damaged(info, e); }
    }

    private sealed class NoAssets : IAssetResolver
    {
        public static readonly NoAssets Instance = new();
        public object? Resolve(Type type, string name) => null;
    }
}
