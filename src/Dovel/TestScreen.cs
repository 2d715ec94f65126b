using Dovel.Engine.Assets;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.UI;

namespace Dovel;

/// <summary>Shows the layer check screen, a template built from the UI kit, until the game's own start-up exists.</summary>
public static class TestScreen
{
    /// <summary>The archives the screen was built from, for its list cells' icons.</summary>
    public static ArchiveShelf? Assets { get; private set; }

    public static void Build()
    {
        var folder = Path.Combine(Application.ContentPath, "AssetBundles", "Android");
        if (!Directory.Exists(folder))
        {
            Log.Error($"No content at {folder}: build it with tools/Dovel.Content");
            return;
        }
        var shelf = Assets = ArchiveShelf.OpenFolder(folder);
        Label.DefaultFont ??= shelf.Resolve(typeof(Font), "font_kr") as Font ?? new Font("main", SystemFonts.GetFace(SystemFonts.KoreanFamily));
        var screen = shelf.LoadTemplate("TestScreen")?.Instantiate();
        screen?.Find("list")?.GetComponent<RecyclingList>()?.Reload(1000);
        if (screen?.Find("panel/nameField")?.GetComponent<InputField>() is { } field)
        {
            field.Text = "도벨 ドベル";
            field.Focus();
        }
        var popups = new SceneObject("PopupCanvas");
        popups.AddComponent<Canvas>().SortOrder = 10;
        shelf.LoadTemplate("TestPopup")?.Instantiate(popups);
    }
}
