using Dovel.Engine.Assets;
using Dovel.Engine.Diagnostics;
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

    /// <summary>Clones the scene; null (logged) when the content folder or the scene is missing.</summary>
    public static SceneObject? Open()
    {
        var folder = AssetBundleUtility.BUNDLE_RESOURCE_REAL_PATH;
        if (!Directory.Exists(folder))
        {
            Log.Error($"No content at {folder}: build it with tools/Dovel.Content");
            return null;
        }
        shelf?.Dispose();
        shelf = ArchiveShelf.OpenFolder(folder);
        Label.DefaultFont = shelf.Resolve(typeof(Font), "font_kr") as Font ?? new Font("main", SystemFonts.GetFace(SystemFonts.KoreanFamily));
        return shelf.LoadTemplate(Name)?.Instantiate();
    }
}
