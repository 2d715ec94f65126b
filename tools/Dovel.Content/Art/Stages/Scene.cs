using SkiaSharp;

namespace Dovel.Content.Art.Stages;

/// <summary>One placed prop of a scene: what it is, where, and how it looks in the unchanged picture.</summary>
public sealed class Prop(PropKind kind, SKRect box, Look look, bool spot)
{
    public PropKind Kind { get; } = kind;
    public SKRect Box { get; } = box;
    public Look Look { get; } = look;

    /// <summary>False for props too large or too tangled to be a fair difference (furniture, trees under other props).</summary>
    public bool CanBeSpot { get; } = spot;

    public void Draw(SKCanvas canvas, Look look)
    {
        if (!look.Shown) return;
        if (look.Blend > 0 || look.Turn != 0)
        {
            canvas.Save();
            if (look.Blend > 0)
            {
                var t = Math.Clamp(look.Blend, 0f, 1f);
                var k = 1 - t;
                // Each colour channel slides towards the tint; the whole prop also fades a little.
                float[] matrix =
                [
                    k, 0, 0, 0, t * look.Tint.Red / 255f,
                    0, k, 0, 0, t * look.Tint.Green / 255f,
                    0, 0, k, 0, t * look.Tint.Blue / 255f,
                    0, 0, 0, 1 - t * 0.45f, 0,
                ];
                using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(matrix) };
                canvas.SaveLayer(paint);
            }
            if (look.Turn != 0) canvas.RotateDegrees(look.Turn, Box.MidX, Box.MidY);
            Draw(canvas, look with { Blend = 0, Turn = 0 });
            if (look.Blend > 0) canvas.Restore();
            canvas.Restore();
            return;
        }
        var box = Box;
        if (look.Scale is < 1f and > 0f)
        {
            // A smaller copy stands on the same floor line, so it still looks placed rather than floating.
            var w = Box.Width * look.Scale;
            var h = Box.Height * look.Scale;
            box = new SKRect(Box.MidX - w / 2, Box.Bottom - h, Box.MidX + w / 2, Box.Bottom);
        }
        if (look.Flip)
        {
            canvas.Save();
            canvas.Scale(-1, 1, Box.MidX, 0);
            Kind.Paint(canvas, box, look);
            canvas.Restore();
            return;
        }
        Kind.Paint(canvas, box, look);
    }
}

/// <summary>
/// A picture as a list of layers drawn in order: plain decoration and props. A prop can be drawn in another look
/// (the changed copy of a difference, or a hidden object shown), which is all a piece is.
/// </summary>
public sealed class Scene(int width, int height)
{
    private readonly List<object> _layers = new();

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Where hidden objects may go (the whole picture less a margin when unset).</summary>
    public SKRect? HideZone { get; set; }

    /// <summary>Props in drawing order.</summary>
    public List<Prop> Props { get; } = new();

    /// <summary>Adds decoration drawn with the picture (sky, walls, floors, furniture).</summary>
    public void Decor(Action<SKCanvas> draw) => _layers.Add(draw);

    private int _hideLayer = -1;

    /// <summary>Hidden objects go in here: what is added after this (grass, leaves, steam) may cover them a little.</summary>
    public void MarkHideLayer() => _hideLayer = _layers.Count;

    /// <summary>Adds a hidden object at the hide layer (or on top when the scene marked none); it starts not shown.</summary>
    public Prop Hide(PropKind kind, SKRect box, Look look)
    {
        var prop = new Prop(kind, box, look with { Shown = false }, true);
        if (_hideLayer < 0) _layers.Add(prop);
        else _layers.Insert(_hideLayer++, prop);
        Props.Add(prop);
        return prop;
    }

    /// <summary>Adds a prop on top of what was added before.</summary>
    public Prop Add(PropKind kind, SKRect box, Look look, bool spot = true)
    {
        var prop = new Prop(kind, box, look, spot);
        _layers.Add(prop);
        Props.Add(prop);
        return prop;
    }

    /// <summary>Draws every layer; <paramref name="lookOf"/> may give a prop another look than its own.</summary>
    public void Draw(SKCanvas canvas, Func<Prop, Look>? lookOf = null)
    {
        foreach (var layer in _layers)
        {
            if (layer is Prop p) p.Draw(canvas, lookOf?.Invoke(p) ?? p.Look);
            else ((Action<SKCanvas>)layer)(canvas);
        }
    }

    /// <summary>The whole picture, opaque.</summary>
    public SKBitmap Render(Func<Prop, Look>? lookOf = null) =>
        Painter.Render(Width, Height, c => { c.Clear(SKColors.White); Draw(c, lookOf); });

    /// <summary>One rectangle of the picture drawn with the given looks, the size of the rectangle.</summary>
    public SKBitmap RenderPart(SKRectI rect, Func<Prop, Look>? lookOf = null) =>
        Painter.Render(rect.Width, rect.Height, c =>
        {
            c.Clear(SKColors.White);
            c.Translate(-rect.Left, -rect.Top);
            c.ClipRect(SKRect.Create(rect.Left, rect.Top, rect.Width, rect.Height));
            Draw(c, lookOf);
        });
}
