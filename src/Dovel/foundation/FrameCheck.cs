using System.Globalization;
using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using EngineTime = Dovel.Engine.Timing.Time;

namespace Dovel.Foundation;

/// <summary>A developer label at the top left of the screen with the smoothed frame time and rate.</summary>
public sealed class FrameCheck : Component
{
    public int fontSize = 20;
    public Color fontColor = new(0, 1, 0);

    /// <summary>Frame time in seconds, smoothed over about ten frames.</summary>
    public float deltaTime;

    private Label? label;

    /// <summary>"{0:0.0}ms ({1:0.}fps)" of the smoothed frame time.</summary>
    public string text => string.Format(CultureInfo.InvariantCulture, "{0:0.0}ms ({1:0.}fps)", deltaTime * 1000f, deltaTime > 0 ? 1f / deltaTime : 0f);

    protected override void Awake()
    {
        var holder = new SceneObject("FrameCheck");
        holder.SetParent(SceneObject, false);
        holder.AddComponent<Canvas>().SortOrder = 10001;
        var box = new SceneObject("label");
        box.SetParent(holder, false);
        var t = box.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = new Vector2(1, 1);
        t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(0, (int)CanvasSpace.ReferenceSize.Y * 2 / 100);
        label = box.AddComponent<Label>();
        label.Alignment = Engine.Text.TextAnchor.UpperLeft;
        label.RaycastTarget = false;
    }

    protected override void Update() => deltaTime += (EngineTime.UnscaledDeltaTime - deltaTime) * 0.1f;

    protected override void LateUpdate()
    {
        if (label is null) return;
        label.FontSize = fontSize;
        label.Color = fontColor;
        label.Text = text;
    }
}
