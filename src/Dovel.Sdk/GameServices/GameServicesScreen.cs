using System.Globalization;
using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.UI;

namespace Dovel.Sdk.GameServices;

/// <summary>
/// The services' own screen over the whole window: the player's achievements or best scores as the profile holds
/// them. A tap anywhere closes it. One at a time. Main thread only.
/// </summary>
public sealed class GameServicesScreen : Component
{
    /// <summary>Which list the screen shows.</summary>
    public enum Kind { Achievements, Leaderboards }

    private static GameServicesScreen? showing;
    private Action? onClosed;

    /// <summary>True while a screen is up.</summary>
    public static bool IsShowing => showing;

    /// <summary>The screen up now, if any (a test harness closes it as a tap would).</summary>
    public static GameServicesScreen? Showing => showing ? showing : null;

    /// <summary>The lines listed, for a test to read.</summary>
    public IReadOnlyList<string> Lines { get; private set; } = [];

    internal static void Show(Kind kind, Action closed)
    {
        var root = new SceneObject("GameServicesScreen");
        root.AddComponent<Canvas>().SortOrder = short.MaxValue - 1;
        var screen = root.AddComponent<GameServicesScreen>();
        screen.onClosed = closed;
        screen.Build(kind);
        showing = screen;
    }

    /// <summary>Closes the screen; the caller's callback follows on a worker thread.</summary>
    public void Close()
    {
        if (showing == this) showing = null;
        var closed = onClosed;
        onClosed = null;
        SceneObject.Destroy(SceneObject);
        closed?.Invoke();
    }

    private void Build(Kind kind)
    {
        Lines = kind == Kind.Achievements
            ? ProfileFile.Achievements.OrderBy(a => a.Key, StringComparer.Ordinal)
                .Select(a => a.Value >= 100 ? $"{a.Key}   unlocked" : $"{a.Key}   {a.Value.ToString("0", CultureInfo.InvariantCulture)}%").ToList()
            : ProfileFile.BestScores.OrderBy(s => s.Key, StringComparer.Ordinal)
                .Select(s => $"{s.Key}   best {s.Value.ToString("N0", CultureInfo.InvariantCulture)}").ToList();

        // The whole window takes the tap, so nothing of the game below reacts while the screen is up.
        var panel = new SceneObject("panel");
        panel.SetParent(SceneObject, false);
        panel.Transform.StretchToParent();
        panel.AddComponent<Image>().Color = new Color(0.1f, 0.12f, 0.16f, 0.96f);
        panel.AddComponent<Button>().OnClick.AddListener(Close);

        // The platform speaks the device's language, as its own screens do.
        var title = kind == Kind.Achievements ? DeviceLanguage.Pick("Achievements", "업적", "実績") : DeviceLanguage.Pick("Leaderboards", "순위표", "ランキング");
        AddLabel(panel, "title", title, 44, new Vector2(0, -120), 80);
        var list = Lines.Count == 0 ? DeviceLanguage.Pick("Nothing yet", "아직 기록이 없어요", "まだ記録がありません") : string.Join("\n", Lines);
        AddLabel(panel, "list", list, 28, new Vector2(0, -240), 900);
        AddLabel(panel, "hint", DeviceLanguage.Pick("Tap to close", "눌러서 닫기", "タップして閉じる"), 24, new Vector2(0, -1180), 40);
    }

    private static void AddLabel(SceneObject panel, string name, string text, int size, Vector2 position, float height)
    {
        var labelObject = new SceneObject(name);
        labelObject.SetParent(panel, false);
        var rect = labelObject.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(640, height);
        var label = labelObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.White;
        label.Alignment = TextAnchor.UpperCenter;
        label.RaycastTarget = false;
    }
}
