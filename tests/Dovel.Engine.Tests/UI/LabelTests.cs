/*
 * Runs labels through whole scene frames with a recording renderer and checks the text draws they
 * produce: glyphs, position, colour, outline and size. Scale (where and how large the text
 * appears) is told apart from RasterScale (the size its bitmaps are made at). The later tests rely
 * on that split: an animated label must appear at its exact size while reusing few bitmap sizes,
 * and return to exact bitmaps at rest. The recorder gathers draws over frames, so multi-frame
 * tests clear it before each frame they inspect.
 */
using System.Numerics;
using Dovel.Engine.Hosting;
using Dovel.Engine.Input;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;
using Dovel.Engine.Tweens;
using Dovel.Engine.UI;

namespace Dovel.Engine.Tests.UI;

public class LabelTests
{
    private static readonly Font Korean = new("main", SystemFonts.GetFace(SystemFonts.KoreanFamily));
    private readonly HeadlessHost host = new();
    private readonly RecordingRenderer renderer = new();

    /// <summary>
    /// Leaves the label centred on its canvas with a font that covers the Korean and Japanese test
    /// strings; tests change other settings afterwards.
    /// </summary>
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
        // The canvas is 720 units wide, so a 540-pixel screen scales it by 0.75.
        Assert.Equal(540f / 720f, drawn.Scale, 0.001f);
        // The screen centre (270, 480) less half the scaled box, 225 by 22.5, gives (45, 457.5).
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
        // Eight outline copies and then the text itself, so the last entry is the real text and
        // the first an outline.
        Assert.Equal(9, renderer.Texts.Count);
        Assert.True(renderer.Texts[^1].FontSize < 40);
        Assert.Equal(label.OutlineColor, renderer.Texts[0].Color);
    }

    /// <summary>
    /// Only coloured stretches become runs, and a nested colour splits the outer one: a, b and c
    /// make 3. Bold tags vanish without a run, while a lone "&lt;" stays as text.
    /// </summary>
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
        // The colour change splits the line into "A ", "B" and " C", drawn in that order.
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

    // Scale animations as the game plays them: a popup's springy open from 0.7, a banner's from nothing,
    // a counter's punch, a prompt's pulse. Each runs many times with a slightly different frame step, as
    // real frames jitter, so hardly two frames meet the same scale.
    public static TheoryData<string, float, float, Ease> Animations => new()
    {
        { "popup opens", 0.7f, 1f, Ease.OutBack },
        { "banner pops in", 0f, 1f, Ease.OutBack },
        { "counter punches", 1.3f, 1f, Ease.OutQuad },
        { "prompt pulses", 0.95f, 1.05f, Ease.InOutSine },
    };

    /// <summary>
    /// Yields one scale per frame for a run, from the start value to the end value. Run 3 has 12 +
    /// 3 = 15 frames and a jitter of 1.0411, so its first step reaches 0.069 of the time, not
    /// 0.067. The time is capped at 1, so faster runs rest on the end value for their last frames.
    /// </summary>
    private static IEnumerable<float> Frames(float from, float to, Ease ease, int run)
    {
        var frames = 12 + run % 5;
        var jitter = 1f + 0.0137f * run;
        for (var f = 0; f <= frames; f++)
            yield return from + (to - from) * Easing.Evaluate(ease, Math.Min(1f, f * jitter / frames));
    }

    [Theory]
    [MemberData(nameof(Animations))]
    public void A_label_whose_scale_animates_draws_its_exact_size_from_a_few_raster_sizes(string animation, float from, float to, Ease ease)
    {
        var label = MakeLabel("보상을 받았어요! 報酬 Reward", new Vector2(500, 120));
        label.FontSize = 36;
        var screen = new Vector2(540, 960);
        var canvasScale = 540f / 720f;
        var rasterSizes = new List<HashSet<float>>();
        for (var run = 0; run < 40; run++)
        {
            var sizes = new HashSet<float>();
            foreach (var s in Frames(from, to, ease, run))
            {
                label.Transform.LocalScale = new Vector3(s, s, 1);
                renderer.Texts.Clear();
                host.Scene.RunFrame(0.025f, new InputFrame(), renderer, screen);
                // The banner starts at scale 0, where there is no drawn size to compare; the frame
                // still runs, so the label does see that scale.
                if (s <= 0) continue;
                var drawn = renderer.Texts.Single();
                Assert.Equal(canvasScale * s, drawn.Scale, 0.0001f);
                // Never blown up from a smaller bitmap, never shrunk from more than twice its size.
                Assert.InRange(drawn.RasterScale / drawn.Scale, 0.999f, 2.001f);
                // Rounding keeps float noise from counting one size twice.
                sizes.Add(MathF.Round(drawn.FontSize * drawn.RasterScale, 2));
            }
            rasterSizes.Add(sizes);
        }
        var all = rasterSizes.SelectMany(x => x).ToHashSet();
        // The limit covers all 40 runs together, so sizes that drifted from run to run would soon
        // exceed it.
        Assert.True(all.Count <= 8, $"{animation}: {all.Count} raster sizes");
        // Every size is a quarter octave of the label's own size or the one it rests at, whatever the frames
        // met: however often it plays, the animation adds nothing to the glyph cache after its first runs.
        var own = 36 * canvasScale;
        foreach (var size in all)
        {
            // Neighbouring sizes differ by a factor of 2^(1/4), about 1.19. From 27 pixels, one
            // step up is about 32.1 and gives 1 here. The second condition lets through the
            // resting size, such as 27 * 1.05 = 28.35 for the pulse.
            var steps = MathF.Log2(size / own) * 4;
            Assert.True(MathF.Abs(steps - MathF.Round(steps)) < 0.01f || MathF.Abs(size - own * to) < 0.01f, $"{animation}: {size}");
        }
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.8f, false)]
    [InlineData(1f, true)]
    public void Text_at_rest_draws_at_its_exact_size_and_an_animation_keeps_its_layout(float restScale, bool bestFit)
    {
        var label = MakeLabel("아주 긴 문장이 여러 줄로 나뉘는 팝업 본문입니다 ステージ Stage", new Vector2(260, 120));
        label.BestFit = bestFit;
        label.Transform.LocalScale = new Vector3(restScale, restScale, 1);
        var screen = new Vector2(540, 960);
        host.Scene.RunFrame(0.025f, new InputFrame(), renderer, screen);
        // The first frame's draw is thrown away: the second meets an unchanged scale, so what it
        // records is the label at rest.
        renderer.Texts.Clear();
        host.Scene.RunFrame(0.025f, new InputFrame(), renderer, screen);
        var still = renderer.Texts.Single();
        Assert.Equal(still.Scale, still.RasterScale);
        Assert.Equal(540f / 720f * restScale, still.Scale, 0.0001f);

        // The appended value repeats the resting scale, which gives the label a still frame after
        // the animation and makes the scale exactly the one set at the start.
        foreach (var s in Frames(0.7f * restScale, restScale, Ease.OutBack, 3).Append(restScale))
        {
            label.Transform.LocalScale = new Vector3(s, s, 1);
            renderer.Texts.Clear();
            host.Scene.RunFrame(0.025f, new InputFrame(), renderer, screen);
            var drawn = renderer.Texts.Single();
            // Only the raster size changes: line breaks, best fit and alignment stay.
            Assert.Equal(still.FontSize, drawn.FontSize);
            Assert.Equal(still.Glyphs, drawn.Glyphs);
        }
        // The draws of the loop's last frame are still recorded here. Exact equality shows that
        // the animation leaves no trace in size, place or bitmap scale.
        var settled = renderer.Texts.Single();
        Assert.Equal((still.FontSize, still.Origin, still.Scale, still.RasterScale), (settled.FontSize, settled.Origin, settled.Scale, settled.RasterScale));
    }
}
