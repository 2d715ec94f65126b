using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel;

/// <summary>A screen that exercises the drawing layer until the game's own start-up exists.</summary>
public static class TestScreen
{
    public static void Build()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var bg = Child(canvas, "bg", Vector2.Zero, Vector2.Zero);
        bg.Transform.StretchToParent();
        bg.AddComponent<Image>().Color = Color.FromHex("#FCE9D8");
        var panel = Child(canvas, "panel", new Vector2(0, 100), new Vector2(600, 500));
        panel.AddComponent<Image>().Color = Color.FromHex("#FFFFFF");
        var gauge = Child(canvas, "gauge", new Vector2(0, -300), new Vector2(500, 40));
        var fill = gauge.AddComponent<Image>();
        fill.Color = Color.FromHex("#7ED957");
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.65f;
        var radial = Child(canvas, "radial", new Vector2(0, -450), new Vector2(160, 160));
        var r = radial.AddComponent<Image>();
        r.Color = Color.FromHex("#FF8FB1");
        r.Type = ImageType.Filled;
        r.FillMethod = FillMethod.Radial360;
        r.FillAmount = 0.7f;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, worldPositionStays: false);
        o.Transform.AnchoredPosition = position;
        o.Transform.SizeDelta = size;
        return o;
    }
}
