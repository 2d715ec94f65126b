using System.Numerics;
using Dovel.Engine.Assets;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.UI;

namespace Dovel;

/// <summary>A screen that exercises the drawing layer with the built UI kit until the game's own start-up exists.</summary>
public static class TestScreen
{
    public static void Build()
    {
        Label.DefaultFont ??= new Font("main", SystemFonts.GetFace(SystemFonts.KoreanFamily));
        var kit = OpenKit();
        Sprite? S(string name) => kit?.Load(name, typeof(Sprite)) as Sprite;

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var bg = Child(canvas, "bg", Vector2.Zero, Vector2.Zero);
        bg.Transform.StretchToParent();
        bg.AddComponent<Image>().Color = Color.FromHex("#FCE9D8");

        var panel = Child(canvas, "panel", new Vector2(0, 120), new Vector2(600, 640));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = S("panel_popup");
        panelImage.Type = ImageType.Sliced;

        var title = Child(panel, "title", new Vector2(0, 250), new Vector2(520, 70));
        var titleLabel = title.AddComponent<Label>();
        titleLabel.Text = "Dovel";
        titleLabel.FontSize = 48;
        titleLabel.Color = Color.FromHex("#6B3F2A");

        string[] words = ["한국어", "日本語", "English"];
        for (var i = 0; i < words.Length; i++)
        {
            var row = Child(panel, $"lang_{i}", new Vector2(0, 150 - i * 70), new Vector2(520, 60));
            var l = row.AddComponent<Label>();
            l.Text = words[i];
            l.FontSize = 40;
            l.Color = Color.FromHex("#4A4A68");
        }

        var coin = Child(panel, "coin", new Vector2(-200, -110), new Vector2(96, 96));
        var coinImage = coin.AddComponent<Image>();
        coinImage.Sprite = S("icon_coin");
        coinImage.PreserveAspect = true;

        var heart = Child(panel, "heart", new Vector2(200, -110), new Vector2(96, 96));
        var heartImage = heart.AddComponent<Image>();
        heartImage.Sprite = S("icon_heart");
        heartImage.PreserveAspect = true;

        var frame = Child(panel, "gauge", new Vector2(0, -110), new Vector2(240, 44));
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = S("gauge_frame");
        frameImage.Type = ImageType.Sliced;
        var fill = Child(frame, "fill", Vector2.Zero, new Vector2(-12, -12));
        fill.Transform.AnchorMin = Vector2.Zero;
        fill.Transform.AnchorMax = Vector2.One;
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = S("gauge_fill_green");
        fillImage.Type = ImageType.Filled;
        fillImage.FillAmount = 0.65f;

        var button = Child(panel, "button", new Vector2(0, -230), new Vector2(300, 100));
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Sprite = S("btn_green");
        buttonImage.Type = ImageType.Sliced;
        button.AddComponent<Button>();
        var caption = Child(button, "label", new Vector2(0, 4), new Vector2(260, 80));
        var captionLabel = caption.AddComponent<Label>();
        captionLabel.Text = "시작 スタート Start";
        captionLabel.BestFit = true;
        captionLabel.MaxSize = 34;
        captionLabel.Color = Color.White;
        captionLabel.Outline = true;
        captionLabel.OutlineColor = Color.FromHex("#2E7D32");
    }

    private static ArchiveAssets? OpenKit()
    {
        var path = Path.Combine(Application.ContentPath, "AssetBundles", "Android", "ui_kit");
        try { return new ArchiveAssets(ArchiveFile.Open(path)); }
        catch (Exception e)
        {
            Log.Error($"UI kit not loaded from {path}: {e.Message}");
            return null;
        }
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
