using Dovel.Engine.Assets;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.UI;
using Dovel.Framework.Content;

namespace Dovel.App;

/// <summary>
/// Opens the game's one scene, "DovelScene", straight from the shipped archives: the logo and the title must show
/// before the asset store has read its catalogues, so the scene is read the way a built-in scene would be.
/// Cloning it wakes the root object, which starts the game.
/// </summary>
public static class GameScene
{
    public const string Name = "DovelScene";

    // The scene's sprites and fonts stay in use for the whole run.
    private static ArchiveShelf? shelf;

    /// <summary>Clones the scene.</summary>
    /// <exception cref="BrokenInstallException">The content folder, the scene or every font is missing or damaged.</exception>
    public static SceneObject Open()
    {
        var folder = AssetBundleUtility.BUNDLE_RESOURCE_REAL_PATH;
        if (!Directory.Exists(folder))
            throw new BrokenInstallException($"The game's content is missing: there is no folder {folder}. "
                + "Build it with \"dotnet run --project tools/Dovel.Content\" (./play.sh does), or install the game again.");
        shelf?.Dispose();
        shelf = ArchiveShelf.OpenFolder(folder);
        Label.DefaultFont = shelf.Resolve(typeof(Font), "font_kr") as Font ?? InstalledFont();
        if (shelf.Resolve(typeof(Sprite), "icon_dovel") is Sprite icon) Screen.SetIcon(icon);
        if (shelf.LoadTemplate(Name) is { } scene) return scene.Instantiate();
        var damaged = shelf.Skipped.Count == 0 ? "" : " Damaged: " + string.Join(" ", shelf.Skipped);
        throw new BrokenInstallException($"The game's content in {folder} is damaged or incomplete: no archive holds the scene \"{Name}\"."
            + damaged + " Build the content again with \"dotnet run --project tools/Dovel.Content\", or install the game again.");
    }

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
