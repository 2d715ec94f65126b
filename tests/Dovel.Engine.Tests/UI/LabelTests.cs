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

    [Theory]
    [InlineData("plain", "plain", 0)]
    [InlineData("점수 <color=#1dcd00>+30%</color> 증가", "점수 +30% 증가", 1)]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>", "abc", 3)]
    [InlineData("<b>굵게</b> 1 < 2", "굵게 1 < 2", 0)]
    public void Colour_markup_is_removed_from_the_text_and_kept_as_runs(string text, string plain, int runs)
    {
        var parsed = RichText.Parse(text);
        Assert.Equal(plain, parsed.Plain);
        Assert.Equal(runs, parsed.Runs.Count);
    }

    [Fact]
    public void A_coloured_run_draws_in_its_own_colour()
    {
        var label = MakeLabel("A <color=#00FF00>B</color> C", new Vector2(400, 60));
        host.Scene.RunFrame(0.025f, new InputFrame(), renderer, new Vector2(720, 1280));
        Assert.Equal(3, renderer.Texts.Count);
        Assert.Equal("B", char.ConvertFromUtf32(renderer.Texts[1].Glyphs.Single().Codepoint));
        Assert.Equal(new Engine.Graphics.Color(0, 1, 0), renderer.Texts[1].Color);
    }

    [Fact]
    public void With_rich_text_off_markup_is_shown_as_written()
    {
        var label = MakeLabel("<b>x</b>", new Vector2(400, 60));
        label.RichText = false;
        host.Scene.RunFrame(0.025f, new InputFrame(), renderer, new Vector2(720, 1280));
        Assert.Equal("<b>x</b>", string.Concat(renderer.Texts.Single().Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint))));
    }
}
