using System.Numerics;
using Dovel.Engine.Assets;
using Dovel.Engine.Audio;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Templates;
using Dovel.Engine.Text;
using Dovel.Foundation;

namespace Dovel.Framework.Content;

/// <summary>
/// An open archive file whose assets are handed out as the game's objects: texts, templates (and their
/// objects and components), textures, sprites, sound clips, fonts, and the bytes of skeleton and other data. Each asset is decoded
/// once and shared; a template's sprites and other assets are found in this archive first, then through
/// <c>dependencies</c>. Unloading with its objects destroys the templates and frees the textures it made.
/// </summary>
public sealed class LoadedArchive
{
    private readonly ArchiveFile file;
    private readonly Func<Type, string, object?>? dependencies;
    private readonly Dictionary<string, object> decoded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> texturesByEntry = new(StringComparer.Ordinal);
    private readonly HashSet<string> decoding = new(StringComparer.Ordinal);
    private readonly Resolver resolver;

    private LoadedArchive(string name, ArchiveFile file, Func<Type, string, object?>? dependencies)
    {
        Name = name;
        this.file = file;
        this.dependencies = dependencies;
        resolver = new Resolver(this);
    }

    /// <summary>Opens an archive file.</summary>
    /// <param name="dependencies">Finds an asset of a given type and name in the archives this one depends on.</param>
    /// <exception cref="ArchiveException">The file is missing, unreadable or not an archive.</exception>
    public static LoadedArchive Open(string path, string name, Func<Type, string, object?>? dependencies = null) =>
        new(name, ArchiveFile.Open(path), dependencies);

    /// <summary>The archive's name.</summary>
    public string Name { get; }

    /// <summary>True once <see cref="Unload"/> ran; nothing more is handed out.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>True when the archive holds an asset of that name.</summary>
    public bool Contains(string assetName) => !IsUnloaded && file.Contains(assetName);

    /// <summary>The asset as a <typeparamref name="T"/>, or null when it is missing, of another kind, or fails to decode (logged).</summary>
    public T? LoadAsset<T>(string assetName) where T : class => LoadAsset(typeof(T), assetName) as T;

    /// <summary>The asset as the given type, or null.</summary>
    public object? LoadAsset(Type type, string assetName)
    {
        if (IsUnloaded || !file.TryGetInfo(assetName, out var info)) return null;
        if (!decoded.TryGetValue(assetName, out var asset))
        {
            if (!decoding.Add(assetName))
            {
                QVDebug.LogError($"Archive '{Name}': asset '{assetName}' refers to itself");
                return null;
            }
            try { asset = Decode(info); }
            catch (Exception e) when (e is ArchiveException or TemplateException or InvalidDataException)
            {
                QVDebug.LogError($"Archive '{Name}': asset '{assetName}' cannot be loaded: {e.Message}");
                return null;
            }
            finally { decoding.Remove(assetName); }
            decoded[assetName] = asset;
        }
        return As(asset, type);
    }

    /// <summary>Closes the file; with <paramref name="unloadAllLoadedObjects"/> the objects made from it go too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded) return;
        IsUnloaded = true;
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in decoded.Values)
                if (asset is Template template) SceneObject.Destroy(template.Prototype);
            foreach (var texture in texturesByEntry.Values) texture.Release();
        }
        decoded.Clear();
        texturesByEntry.Clear();
        file.Dispose();
    }

    private object Decode(AssetInfo info) => info.Type switch
    {
        AssetType.Text => new TextAsset(info.Name, file.ReadText(info.Name)),
        AssetType.Template => Template.Load(info.Name, file.ReadText(info.Name), resolver),
        AssetType.Texture => TextureOf(info),
        AssetType.Sprite => new Sprite(info.Name, TextureOf(info),
            new RectangleF(info.Rect.X, info.Rect.Y, info.Rect.Width, info.Rect.Height), info.Pivot,
            new Vector4(info.Border.Left, info.Border.Bottom, info.Border.Right, info.Border.Top)),
        AssetType.Audio => AudioClip.FromFile(info.Name, file.ReadBytes(info.Name), Path.GetExtension(info.Entry)),
        AssetType.Font => new Font(info.Name, FontFace.FromBytes(file.ReadBytes(info.Name))),
        _ => new BinaryAsset(info.Name, info.Type, info.Entry, file.ReadBytes(info.Name)),
    };

    // Sprites cut from one texture entry share one texture.
    private Texture TextureOf(AssetInfo info)
    {
        if (!texturesByEntry.TryGetValue(info.Entry, out var texture))
        {
            texture = new Texture(info.Entry, file.ReadBytes(info.Name));
            texturesByEntry[info.Entry] = texture;
        }
        return texture;
    }

    private static object? As(object asset, Type type)
    {
        if (type.IsInstanceOfType(asset)) return asset;
        return asset switch
        {
            Template t when type == typeof(SceneObject) => t.Prototype,
            Template t when typeof(Component).IsAssignableFrom(type) => t.Prototype.GetComponent(type),
            Sprite s when type == typeof(Texture) => s.Texture,
            _ => null,
        };
    }

    private sealed class Resolver(LoadedArchive archive) : IAssetResolver
    {
        public object? Resolve(Type type, string name) =>
            archive.Contains(name) ? archive.LoadAsset(type, name) : archive.dependencies?.Invoke(type, name);
    }

    public override string ToString() => Name;
}
