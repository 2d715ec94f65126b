using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Text;

namespace Dovel.Engine.UI;

/// <summary>
/// Draws text in its rectangle: font, size, colour, alignment, wrapping, best fit, overflow and an
/// optional outline. Layout is pure managed maths, so sizes and line breaks are the same in every
/// host; the layout is redone only when the text, style or rectangle changes.
/// </summary>
public class Label : Graphic
{
    [Serialized] private string text = "";
    [Serialized] private Font? font;
    [Serialized] private int fontSize = 28;
    [Serialized] private TextAnchor alignment = TextAnchor.MiddleCenter;
    [Serialized] private HorizontalOverflow horizontalOverflow = HorizontalOverflow.Wrap;
    [Serialized] private VerticalOverflow verticalOverflow = VerticalOverflow.Overflow;
    [Serialized] private bool bestFit;
    [Serialized] private int minSize = 10;
    [Serialized] private int maxSize = 40;
    [Serialized] private float lineSpacing = 1f;
    [Serialized] private bool outline;
    [Serialized] private Color outlineColor = Color.Black;
    [Serialized] private float outlineWidth = 2f;
    [Serialized] private bool richText = true;

    private TextLayoutResult? layout;
    private string parsedFrom = "";
    private (string Plain, List<global::Dovel.Engine.Text.RichText.ColorRun> Runs) parsed = ("", new());
    // What the current layout was made from; the style is rebuilt only when one of its fields changed.
    private string layoutText = "";
    private Font? layoutFont;
    private TextStyle? layoutStyle;
    private Vector2 layoutBox;
    // The glyphs of each coloured run's stretch, cut once per layout.
    private List<PositionedGlyph[]>? runBatches;
    // The pixel scale of the last draw, and the raster step the label's animated scale is drawn from.
    private float lastScale = float.NaN;
    private int rasterStep = int.MinValue;
    private static bool warnedNoFont;

    /// <summary>The font labels use when none is set (the game sets it at start-up).</summary>
    public static Font? DefaultFont { get; set; }

    /// <summary>The shown text; may hold &lt;color=#RRGGBB&gt;...&lt;/color&gt; runs.</summary>
    public virtual string Text { get => text; set => text = value ?? ""; }
    public Font? Font { get => font; set => font = value; }
    public int FontSize { get => fontSize; set => fontSize = value; }
    public TextAnchor Alignment { get => alignment; set => alignment = value; }
    public HorizontalOverflow HorizontalOverflow { get => horizontalOverflow; set => horizontalOverflow = value; }
    public VerticalOverflow VerticalOverflow { get => verticalOverflow; set => verticalOverflow = value; }
    public bool BestFit { get => bestFit; set => bestFit = value; }
    public int MinSize { get => minSize; set => minSize = value; }
    public int MaxSize { get => maxSize; set => maxSize = value; }
    public float LineSpacing { get => lineSpacing; set => lineSpacing = value; }
    public bool Outline { get => outline; set => outline = value; }
    public Color OutlineColor { get => outlineColor; set => outlineColor = value; }
    public float OutlineWidth { get => outlineWidth; set => outlineWidth = value; }

    /// <summary>When false the text is shown exactly as written, markup and all (typed text).</summary>
    public bool RichText { get => richText; set { richText = value; layout = null; parsedFrom = ""; } }

    /// <summary>The font actually used: the label's own, else the default.</summary>
    public Font? EffectiveFont => font ?? DefaultFont;

    /// <summary>Width the text wants on one line at the label's font size.</summary>
    public float PreferredWidth => Layout()?.PreferredWidth ?? 0f;

    /// <summary>Height the text wants wrapped at the label's width.</summary>
    public float PreferredHeight => Layout()?.PreferredHeight ?? 0f;

    /// <summary>The current layout (null without a font).</summary>
    public TextLayoutResult? Layout()
    {
        var f = EffectiveFont;
        if (f is null)
        {
            if (!warnedNoFont) { warnedNoFont = true; Log.Warning("Label has no font and no default font is set; text is not drawn"); }
            return null;
        }
        var box = Transform.Size;
        if (layout is not null && ReferenceEquals(f, layoutFont) && box == layoutBox && SameStyle(layoutStyle!) &&
            (ReferenceEquals(text, layoutText) || text == layoutText))
            return layout;
        var style = SameStyle(layoutStyle) ? layoutStyle! : new TextStyle
        {
            FontSize = fontSize, LineSpacing = lineSpacing, Alignment = alignment, HorizontalOverflow = horizontalOverflow,
            VerticalOverflow = verticalOverflow, BestFit = bestFit, MinSize = minSize, MaxSize = maxSize,
        };
        if (!ReferenceEquals(parsedFrom, text)) { parsed = richText ? global::Dovel.Engine.Text.RichText.Parse(text) : (text, new()); parsedFrom = text; }
        layout = TextLayout.Layout(parsed.Plain, f, style, box);
        (layoutText, layoutFont, layoutStyle, layoutBox) = (text, f, style, box);
        runBatches = null;
        return layout;
    }

    private bool SameStyle(TextStyle? s) =>
        s is not null && s.FontSize == fontSize && s.LineSpacing == lineSpacing && s.Alignment == alignment &&
        s.HorizontalOverflow == horizontalOverflow && s.VerticalOverflow == verticalOverflow && s.BestFit == bestFit &&
        s.MinSize == minSize && s.MaxSize == maxSize;

    public override void Draw(DrawContext ctx)
    {
        if (text.Length == 0) return;
        var color = DrawColor(ctx);
        if (color.A <= 0f || Layout() is not { } result || result.Glyphs.Count == 0) return;
        var rect = Transform.Rect;
        var topLeft = DrawContext.ToScreen(Transform.TransformPoint(new Vector2(rect.X, rect.YMax)));
        var scale = CanvasSpace.Scale * MathF.Abs(Transform.LossyScale.X);
        if (!(scale > 0)) return;
        var raster = RasterScale(scale);
        if (outline && outlineWidth > 0)
        {
            var oc = outlineColor.WithAlpha(outlineColor.A * color.A);
            var d = outlineWidth * scale;
            foreach (var (dx, dy) in OutlineOffsets)
                ctx.Renderer.DrawGlyphs(result.FontSize, result.Glyphs, topLeft + new Vector2(dx * d, dy * d), scale, raster, oc);
        }
        if (parsed.Runs.Count == 0)
        {
            ctx.Renderer.DrawGlyphs(result.FontSize, result.Glyphs, topLeft, scale, raster, color);
            return;
        }
        // Coloured runs draw as consecutive batches of one colour each.
        runBatches ??= RunBatches(result.Glyphs);
        foreach (var glyphs in runBatches)
            ctx.Renderer.DrawGlyphs(result.FontSize, glyphs, topLeft, scale, raster, RunColor(glyphs[0].SourceIndex, color));
    }

    /// <summary>
    /// The scale the glyphs are rasterised for. At rest (drawn at the same scale as last time) it is the
    /// drawn scale, so still text is as sharp as the glyph cache can make it. While the scale moves (a
    /// pop-in, a punch, the window resizing) it is the label's size at scale 1 times a step at or above
    /// the drawn scale: halvings below that size (a pop-in from small draws from two or three bitmaps,
    /// its last frames from the one it rests at), quarter octaves above it (a punch stays sharp). A
    /// step is kept while it is at most twice the drawn scale, so a pulse near a step does not switch
    /// bitmaps back and forth, and no frame is shrunk from more than twice its size.
    /// </summary>
    private float RasterScale(float scale)
    {
        var moving = scale != lastScale;
        lastScale = scale;
        if (!moving) return scale;
        var relative = scale / CanvasSpace.Scale;
        var kept = RasterStepScale(rasterStep);
        if (rasterStep == int.MinValue || kept < relative * 0.9999f || kept > relative * 2.0001f)
        {
            var log = MathF.Log2(relative);
            rasterStep = Math.Clamp(log > 0 ? (int)MathF.Ceiling(log * 4 - 0.001f) : (int)MathF.Ceiling(log - 0.001f) * 4,
                MinRasterStep, MaxRasterStep);
        }
        return CanvasSpace.Scale * RasterStepScale(rasterStep);
    }

    // Steps count quarter octaves; below the label's own size only whole octaves are used.
    private static float RasterStepScale(int step) => MathF.Pow(2f, step / 4f);

    // A sixteenth of the label's size is a handful of pixels (the rasteriser's least size); sixteen times it
    // is beyond any size the cache rasterises.
    private const int MinRasterStep = -16, MaxRasterStep = 16;

    // Consecutive glyphs of one run (or of none) form one batch.
    private List<PositionedGlyph[]> RunBatches(IReadOnlyList<PositionedGlyph> glyphs)
    {
        var batches = new List<PositionedGlyph[]>();
        var start = 0;
        for (var i = 1; i <= glyphs.Count; i++)
        {
            if (i < glyphs.Count && RunOf(glyphs[i].SourceIndex) == RunOf(glyphs[start].SourceIndex)) continue;
            var batch = new PositionedGlyph[i - start];
            for (var j = start; j < i; j++) batch[j - start] = glyphs[j];
            batches.Add(batch);
            start = i;
        }
        return batches;
    }

    private int RunOf(int index)
    {
        for (var r = 0; r < parsed.Runs.Count; r++)
            if (index >= parsed.Runs[r].Start && index < parsed.Runs[r].Start + parsed.Runs[r].Length) return r;
        return -1;
    }

    private Color RunColor(int index, Color baseColor)
    {
        var r = RunOf(index);
        if (r < 0) return baseColor;
        var run = parsed.Runs[r];
        return run.Color.WithAlpha(run.Color.A * baseColor.A);
    }

    private static readonly (float, float)[] OutlineOffsets =
        [(-1, 0), (1, 0), (0, -1), (0, 1), (-0.7f, -0.7f), (0.7f, -0.7f), (-0.7f, 0.7f), (0.7f, 0.7f)];
}
