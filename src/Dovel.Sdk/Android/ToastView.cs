using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Engine.UI;

namespace Dovel.Sdk.Android;

/// <summary>
/// A short message drawn over everything near the bottom of the window for <see cref="ShowSeconds"/>, then faded
/// out, as the device's toast shows it; it takes no touches. A new toast replaces one still showing. Main thread only.
/// </summary>
public sealed class ToastView : Component
{
    /// <summary>Seconds a toast stays fully visible.</summary>
    public const float ShowSeconds = 2f;

    private const float FadeSeconds = 0.3f;
    private const float MaxTextWidth = 560f;
    private static ToastView? showing;

    private CanvasGroup? group;
    private float age;

    /// <summary>The text shown, for a test to read.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Shows a toast with the text.</summary>
    public static ToastView Show(string text)
    {
        if (showing) SceneObject.Destroy(showing!.SceneObject);
        var root = new SceneObject("Toast");
        root.AddComponent<Canvas>().SortOrder = short.MaxValue;
        var toast = root.AddComponent<ToastView>();
        toast.Build(text);
        Log.Info($"Toast: {text}");
        return showing = toast;
    }

    protected override void Update()
    {
        age += Time.UnscaledDeltaTime;
        if (age >= ShowSeconds + FadeSeconds)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        group!.Alpha = age <= ShowSeconds ? 1f : 1f - (age - ShowSeconds) / FadeSeconds;
    }

    private void Build(string text)
    {
        Text = text;
        group = SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var panel = new SceneObject("panel");
        panel.SetParent(SceneObject, false);
        panel.Transform.AnchorMin = panel.Transform.AnchorMax = new Vector2(0.5f, 0f);
        panel.Transform.Pivot = new Vector2(0.5f, 0f);
        panel.Transform.AnchoredPosition = new Vector2(0, 160);
        var background = panel.AddComponent<Image>();
        background.Color = new Color(0.16f, 0.16f, 0.18f, 0.86f);
        background.RaycastTarget = false;

        var labelObject = new SceneObject("text");
        labelObject.SetParent(panel, false);
        var label = labelObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 28;
        label.Color = Color.White;
        label.RaycastTarget = false;
        // One line as wide as the text needs, wrapped only past the widest a toast gets.
        labelObject.Transform.SizeDelta = new Vector2(MaxTextWidth, 0);
        var width = Math.Min(label.PreferredWidth, MaxTextWidth);
        labelObject.Transform.SizeDelta = new Vector2(width, 0);
        var height = label.PreferredHeight;
        labelObject.Transform.SizeDelta = new Vector2(width, height);
        panel.Transform.SizeDelta = new Vector2(width + 56, height + 32);
    }
}
