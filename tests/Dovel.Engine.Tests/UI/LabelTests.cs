using System.Numerics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.UI;

public class LabelTests
{
    private static readonly Font Korean = new("main", SystemFonts.GetFace(SystemFonts.KoreanFamily));
    private readonly HeadlessHost host = new();
    private readonly RecordingRenderer renderer = new();

    private Label MakeLabel(string text, Vector2 size)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var o = new SceneObject("label");
        o.SetParent(canvas, false);
        o.Transform.SizeDelta = size;
        var label = o.AddComponent<Label>();
        label.Font = Korean;
        label.Text = text;
        return label;
    }

    [Fact]
    public void A_label_draws_every_character_of_mixed_scripts_at_its_box()
    {
        var label = MakeLabel("한국어 日本語 English", new Vector2(600, 60));
        host.Scene.RunFrame(0.025f, new InputFrame(), renderer, new Vector2(540, 960));
        var drawn = renderer.Texts.Single();
        Assert.Equal("한국어 日本語 English", string.Concat(drawn.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint))));
        Assert.Equal(540f / 720f, drawn.Scale, 0.001f);
        Assert.Equal(new Vector2(270 - 300 * 0.75f, 480 - 30 * 0.75f), drawn.Origin);
        Assert.True(label.PreferredWidth > 200 && label.PreferredWidth < 600);
    }

    [Fact]
    public void An_outline_draws_behind_the_text_and_best_fit_shrinks_to_the_box()
    {
        var label = MakeLabel("아주 긴 문장이 들어가는 버튼 라벨입니다", new Vector2(200, 40));
        label.Outline = true;
        label.BestFit = true;
        label.MaxSize = 40;
        host.Scene.RunFrame(0.025f, new InputFrame(), renderer, new Vector2(720, 1280));
        Assert.Equal(9, renderer.Texts.Count);
        Assert.True(renderer.Texts[^1].FontSize < 40);
        Assert.Equal(label.OutlineColor, renderer.Texts[0].Color);
    }
}
