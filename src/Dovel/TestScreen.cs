using System.Collections;
using Dovel.Engine.Assets;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Routines;
using Dovel.Engine.Scene;
using Dovel.Engine.Templates;
using Dovel.Engine.Tweens;
using Dovel.Engine.Text;
using Dovel.Engine.UI;
using Dovel.Framework.Content;

namespace Dovel;

/// <summary>
/// Shows the layer check screen, a template built from the UI kit (no longer the start screen; kept for its list cell).
/// Its templates are no part of the game's archives: the content builder writes them into a folder of their own
/// when asked (<c>--check-screen</c>).
/// </summary>
public static class TestScreen
{
    /// <summary>The archives the screen was built from, for its list cells' icons.</summary>
    public static ArchiveShelf? Assets { get; private set; }

    /// <summary>The folder of the check screen's own archive, under the content folder.</summary>
    public const string ArchiveFolder = "CheckScreen";

    public static SceneObject? Build()
    {
        var folder = AssetBundleUtility.BUNDLE_RESOURCE_REAL_PATH;
        if (!Directory.Exists(folder))
        {
            Log.Error($"No content at {folder}: build it with tools/Dovel.Content");
            return null;
        }
        var checkFolder = Path.Combine(Application.ContentPath, ArchiveFolder);
        if (!Directory.Exists(checkFolder))
        {
            Log.Error($"No check screen archive in {checkFolder}: write it with dotnet run --project tools/Dovel.Content -- --check-screen");
            return null;
        }
        var shelf = Assets = ArchiveShelf.OpenFolders(checkFolder, folder);
        Label.DefaultFont ??= shelf.Resolve(typeof(Font), "font_kr") as Font ?? new Font("main", SystemFonts.GetFace(SystemFonts.KoreanFamily));
        var screen = shelf.LoadTemplate("TestScreen")?.Instantiate();
        screen?.Find("list")?.GetComponent<RecyclingList>()?.Reload(1000);
        if (screen?.Find("list")?.GetComponent<ScrollView>() is { } scroll)
        {
            // The list glides down through its rows while the popup opens, so both show moving.
            Tween.Value(scroll.SceneObject, 0f, 2400f, 4f, y => scroll.ScrollOffset = new System.Numerics.Vector2(0, y))
                .SetDelay(PopupDelay - 0.5f).SetEase(Ease.InOutSine);
        }
        if (screen?.Find("panel/nameField")?.GetComponent<InputField>() is { } field)
        {
            field.Text = "도벨 ドベル";
            field.Focus();
        }
        var popups = new SceneObject("PopupCanvas");
        popups.AddComponent<Canvas>().SortOrder = 10;
        popups.AddComponent<PopupOpener>().Popup = shelf.LoadTemplate("TestPopup");
        return screen;
    }

    /// <summary>Seconds the screen shows on its own before the sample popup opens over it.</summary>
    public const float PopupDelay = 1.5f;

    /// <summary>Opens the sample popup once the screen has been seen by itself.</summary>
    private sealed class PopupOpener : Component
    {
        public Template? Popup;

        protected override void Start() => StartRoutine(Open());

        private IEnumerator Open()
        {
            yield return new WaitForSeconds(PopupDelay);
            Popup?.Instantiate(SceneObject);
        }
    }
}
