using Dovel.Engine.Animation;
using Dovel.Engine.Assets;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Json;
using Dovel.Engine.Scene;
using Dovel.Engine.Templates;
using Dovel.Engine.Text;
using Dovel.Engine.UI;
using Dovel.Framework.Content;

namespace Dovel.App;

/// <summary>
/// Opens the game's one scene, "DovelScene", straight from the shipped archives: the logo and the title must show
/// before the asset store has read its catalogues, so the scene is read the way a built-in scene would be.
/// Cloning it wakes the root object, which starts the game. Reading the archives, the face and the template needs
/// no window, so <see cref="Read"/> may run on a worker while the window opens.
/// </summary>
public static class GameScene
{
    public const string Name = "DovelScene";

    // The scene's sprites and fonts stay in use for the whole run.
    private static ArchiveShelf? shelf;

    /// <summary>The scene as read from its archives, ready to clone on the main thread.</summary>
    public sealed record Contents(ArchiveShelf Shelf, Font Font, Sprite? Icon, Template Scene);

    /// <summary>
    /// Reads the scene, its face and the window icon from the archives of <paramref name="folder"/>, and hands the
    /// pictures the scene shows to <paramref name="decodeAhead"/> (the window's decoder), so the first frames only
    /// upload them.
    /// </summary>
    /// <exception cref="BrokenInstallException">The content folder, the scene or every font is missing or damaged.</exception>
    public static Contents Read(string folder, Action<Texture>? decodeAhead = null)
    {
        if (!Directory.Exists(folder))
            throw new BrokenInstallException($"The game's content is missing: there is no folder {folder}. "
                + "Build it with \"dotnet run --project tools/Dovel.Content\" (./play.sh does), or install the game again.");
        // The component index, the face and each picture go to workers of their own; the template needs the index.
        // The title's animator is the first controller read in a run, and the JSON reader's first controller costs
        // more than the rest of the template: its contracts are made on a worker meanwhile.
        var index = Task.Run(() => ComponentTypes.Find(nameof(GlobalManager), out _));
        Task.Run(() => JsonMapper.WarmUp(typeof(AnimatorController)));
        var read = ArchiveShelf.OpenFolder(folder);
        var font = Task.Run(() => read.Resolve(typeof(Font), "font_kr") as Font);
        var icon = read.Resolve(typeof(Sprite), "icon_dovel") as Sprite;
        var decoding = new List<Task>();
        if (decodeAhead is not null && icon is not null) decoding.Add(Task.Run(() => decodeAhead(icon.Texture)));
        index.Wait();
        var scene = read.LoadTemplate(Name);
        if (scene is not null && decodeAhead is not null)
            foreach (var page in ScenePages(scene, icon)) decoding.Add(Task.Run(() => decodeAhead(page)));
        Task.WhenAll(decoding).GetAwaiter().GetResult();
        var face = font.GetAwaiter().GetResult();
        if (scene is not null) return new Contents(read, face ?? InstalledFont(), icon, scene);
        var damaged = read.Skipped.Count == 0 ? "" : " Damaged: " + string.Join(" ", read.Skipped);
        read.Dispose();
        throw new BrokenInstallException($"The game's content in {folder} is damaged or incomplete: no archive holds the scene \"{Name}\"."
            + damaged + " Build the content again with \"dotnet run --project tools/Dovel.Content\", or install the game again.");
    }

    /// <summary>Clones the scene, reading it first unless <paramref name="contents"/> already holds it.</summary>
    /// <exception cref="BrokenInstallException">The content folder, the scene or every font is missing or damaged.</exception>
    public static SceneObject Open(Contents? contents = null)
    {
        contents ??= Read(AssetBundleUtility.BUNDLE_RESOURCE_REAL_PATH);
        if (!ReferenceEquals(shelf, contents.Shelf)) shelf?.Dispose();
        shelf = contents.Shelf;
        Label.DefaultFont = contents.Font;
        if (contents.Icon is { } icon) Screen.SetIcon(icon);
        return contents.Scene.Instantiate();
    }

    // Every page the scene's images draw from, but the icon's, which is decoded first.
    private static IEnumerable<Texture> ScenePages(Template scene, Sprite? icon) =>
        scene.Prototype.GetComponentsInChildren<Image>(includeInactive: true)
            .Select(image => image.Sprite?.Texture).OfType<Texture>()
            .Distinct().Where(page => !ReferenceEquals(page, icon?.Texture));

    // Without the font archive the system's CJK font draws every text; without either, nothing can be read.
    private static Font InstalledFont()
    {
        try { return new Font("main", SystemFonts.GetFace(SystemFonts.KoreanFamily)); }
        catch (Exception e) when (e is FileNotFoundException or KeyNotFoundException or IOException or InvalidDataException)
        {
            throw new BrokenInstallException("The game has no font to draw its texts: the content's font archive is missing, "
                + "and so is the system's. " + e.Message, e);
        }
    }
}
