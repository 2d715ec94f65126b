using Dovel.Engine.Diagnostics;
using Dovel.Engine.Templates;

namespace Dovel.Engine.Assets;

/// <summary>
/// A set of open archives that answers asset look-ups by name, first archive first. Enough for
/// tools and checks that do not need the game's catalogues and reference counts.
/// </summary>
public sealed class ArchiveShelf : IAssetResolver, IDisposable
{
    private readonly List<ArchiveAssets> archives = new();
    private readonly List<string> skipped = new();

    /// <summary>Opens every archive file of a folder whose index reads; others are logged and skipped.</summary>
    public static ArchiveShelf OpenFolder(string folder) => OpenFolders(folder);

    /// <summary>Opens the archives of several folders, the first folder's first in look-ups.</summary>
    public static ArchiveShelf OpenFolders(params string[] folders)
    {
        var shelf = new ArchiveShelf();
        var paths = folders.SelectMany(f => Directory.GetFiles(f).Order(StringComparer.Ordinal))
            .Where(path => Path.GetExtension(path) is not (".manifest" or ".json")).ToArray();
        // Each archive's index is read on a worker (the game's folder holds some 150, a fifth of a second one after
        // another), then the shelf takes them in order: look-ups and the log read as if opened one by one.
        var opened = new object[paths.Length];
        Parallel.For(0, paths.Length, i =>
        {
            try { opened[i] = ArchiveFile.Open(paths[i]); }
            catch (ArchiveException e) { opened[i] = e; }
        });
        foreach (var archive in opened)
        {
            if (archive is ArchiveFile file) shelf.archives.Add(new ArchiveAssets(file, shelf));
            else
            {
                var e = (ArchiveException)archive;
                shelf.skipped.Add(e.Message);
                Log.Warning($"Archive skipped: {e.Message}");
            }
        }
        return shelf;
    }

    public IReadOnlyList<ArchiveAssets> Archives => archives;

    /// <summary>Why each archive file that did not open was skipped.</summary>
    public IReadOnlyList<string> Skipped => skipped;

    public object? Resolve(Type type, string name)
    {
        foreach (var a in archives)
            if (a.Load(name, type) is { } asset) return asset;
        return null;
    }

    /// <summary>Loads a template by name, or null (logged) when no archive holds it or it does not load.</summary>
    public Template? LoadTemplate(string name)
    {
        foreach (var a in archives)
        {
            if (!a.Archive.TryGetInfo(name, out var info) || info.Type != AssetType.Template) continue;
            try { return (Template?)a.Load(name, typeof(Template)); }
            catch (Exception e) when (e is TemplateException or ArchiveException)
            {
                Log.Error(e.Message);
                return null;
            }
        }
        Log.Error($"No archive holds the template '{name}'");
        return null;
    }

    public void Dispose()
    {
        foreach (var a in archives) a.Archive.Dispose();
        archives.Clear();
    }
}
