using System.Text.Json;
using Dovel.Engine.Animation;
using Dovel.Engine.Assets;
using Dovel.Engine.Audio;
using Dovel.Engine.Skeletons;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Templates;
using Dovel.Foundation;

namespace Dovel.Framework.Content;

/// <summary>
/// An open archive file whose assets are handed out as the game's objects: texts, templates (and their
/// objects and components), sprites, textures, fonts, sound clips, animator controllers and clips, and
/// skeleton data. Each asset is made once per kind and shared; the assets a template or a controller
/// names are found in this archive first, then through <c>dependencies</c>. Unloading with its objects
/// destroys the templates and frees the textures it made.
/// </summary>
public sealed class LoadedArchive
{
    private readonly ArchiveFile file;
    private readonly ArchiveAssets assets;
    private readonly Func<Type, string, object?>? dependencies;
    private readonly Dictionary<string, List<object>> made = new(StringComparer.Ordinal);
    private readonly HashSet<string> making = new(StringComparer.Ordinal);
    private readonly Resolver resolver;

    private LoadedArchive(string name, ArchiveFile file, Func<Type, string, object?>? dependencies)
    {
        Name = name;
        this.file = file;
        this.dependencies = dependencies;
        resolver = new Resolver(this);
        assets = new ArchiveAssets(file, resolver);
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

    /// <summary>The asset as a <typeparamref name="T"/>, or null when it is missing, of another kind, or fails to load (logged).</summary>
    public T? LoadAsset<T>(string assetName) where T : class => LoadAsset(typeof(T), assetName) as T;

    /// <summary>The asset as the given type, or null.</summary>
    public object? LoadAsset(Type type, string assetName)
    {
        if (IsUnloaded || !file.TryGetInfo(assetName, out var info)) return null;
        if (!made.TryGetValue(assetName, out var kinds)) made[assetName] = kinds = new List<object>();
        foreach (var asset in kinds)
            if (As(asset, type) is { } existing) return existing;
        if (!making.Add(assetName))
        {
            QVDebug.LogError($"Archive '{Name}': asset '{assetName}' refers to itself");
            return null;
        }
        try
        {
            var asset = Make(info, type);
            if (asset is null) return null;
            kinds.Add(asset);
            return As(asset, type);
        }
        catch (Exception e) when (e is ArchiveException or TemplateException or InvalidDataException or JsonException)
        {
            QVDebug.LogError($"Archive '{Name}': asset '{assetName}' cannot be loaded: {e.Message}");
            return null;
        }
        finally { making.Remove(assetName); }
    }

    /// <summary>Closes the file; with <paramref name="unloadAllLoadedObjects"/> the objects made from it go too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded) return;
        IsUnloaded = true;
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in made.Values.SelectMany(k => k))
            {
                switch (asset)
                {
                    case Template template: SceneObject.Destroy(template.Prototype); break;
                    case Sprite sprite: sprite.Texture.Release(); break;
                    case Texture texture: texture.Release(); break;
                }
            }
        }
        made.Clear();
        file.Dispose();
    }

    // Texts are the game's own kind; the engine makes the rest. Templates, sound clips and skeletons are made as
    // their own kind whatever was asked for, so one object serves every request (a template as its object or a component).
    private object? Make(AssetInfo info, Type type) => info.Type switch
    {
        AssetType.Template => assets.Load(info.Name, typeof(Template)),
        AssetType.Audio => assets.Load(info.Name, typeof(AudioClip)),
        AssetType.Skeleton => assets.Load(info.Name, typeof(SkeletonData)),
        AssetType.Text when type == typeof(AnimatorController) || type == typeof(AnimationClip) => assets.Load(info.Name, type),
        AssetType.Text => new TextAsset(info.Name, file.ReadText(info.Name)),
        AssetType.Binary when type == typeof(object) => assets.Load(info.Name, typeof(byte[])),
        _ => assets.Load(info.Name, type),
    };

    private static object? As(object asset, Type type)
    {
        if (type.IsInstanceOfType(asset)) return asset;
        return asset switch
        {
            Template t when type == typeof(SceneObject) => t.Prototype,
            Template t when typeof(Component).IsAssignableFrom(type) => t.Prototype.GetComponent(type),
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
