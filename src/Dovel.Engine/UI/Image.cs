/*
 * Turns one rectangle into coloured, optionally textured triangles and sends them to the renderer
 * in a single call. Draw works out the colour, rectangle, world matrix and uv, then picks one
 * builder by image type; each builder appends to the shared vertex list, which Draw clears first.
 * Positions are built in the rectangle's local units with y up, while uv y runs down the texture,
 * so every builder pairs the bottom edge with the larger v. Radial fills build a triangle fan; the
 * other shapes are made of quads.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>
/// Draws a sprite (or a plain colour without one) over its rectangle: stretched, nine-sliced, or
/// filled part-way horizontally, vertically or radially.
/// </summary>
public class Image : Graphic
{
    [Serialized] private Sprite? sprite;
    [Serialized] private ImageType type;
    [Serialized] private FillMethod fillMethod;
    [Serialized] private int fillOrigin;
    [Serialized] private float fillAmount = 1f;
    [Serialized] private bool fillClockwise = true;
    [Serialized] private bool preserveAspect;

    /// <summary>
    /// Reused by each Draw to avoid a new list per frame; the builders only append, so it must be
    /// cleared before they run.
    /// </summary>
    private readonly List<Vertex> vertices = new();

    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public ImageType Type { get => type; set => type = value; }
    public FillMethod FillMethod { get => fillMethod; set => fillMethod = value; }

    /// <summary>Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => fillOrigin; set => fillOrigin = value; }

    /// <summary>Filled part of a filled image, kept within 0..1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    public bool FillClockwise { get => fillClockwise; set => fillClockwise = value; }
    public bool PreserveAspect { get => preserveAspect; set => preserveAspect = value; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null) Transform.Size = sprite.Size;
    }

    public override void Draw(DrawContext ctx)
    {
        var color = DrawColor(ctx);
        if (color.A <= 0f) return;
        var rect = Transform.Rect;
        // The uv mapping of radial vertices divides by width and height, so empty rectangles must
        // stop here.
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var world = Transform.WorldMatrix;
        var uv = SpriteUv();
        vertices.Clear();
        switch (type)
        {
            // A sliced image without a sprite or border falls through to the plain quad, the one
            // case where preserveAspect has an effect.
            case ImageType.Sliced when sprite is { HasBorder: true }:
                AddSliced(world, rect, uv, color);
                break;
            case ImageType.Filled:
                AddFilled(world, rect, uv, color);
                break;
            default:
                DrawContext.AddQuad(vertices, world, preserveAspect ? FitAspect(rect) : rect, uv, color);
                break;
        }
        if (vertices.Count > 0) ctx.Renderer.DrawTriangles(sprite?.Texture, CollectionsMarshal.AsSpan(vertices));
    }

    /// <summary>
    /// Converts the sprite's pixel rectangle to fractions of its texture: 64 pixels starting at x
    /// 128 of a 256 wide texture give u 0.5 and width 0.25. Without a sprite the whole 0..1 range
    /// is used.
    /// </summary>
    private RectangleF SpriteUv()
    {
        if (sprite is null) return new RectangleF(0, 0, 1, 1);
        var t = sprite.Texture;
        return new RectangleF(sprite.Rect.X / t.Width, sprite.Rect.Y / t.Height, sprite.Rect.Width / t.Width, sprite.Rect.Height / t.Height);
    }

    /// <summary>
    /// Tries the full width first and falls back to the full height when that is too tall. A square
    /// sprite in a 200 x 100 rectangle would need height 200, so it becomes 100 x 100, centred with
    /// 50 free on each side.
    /// </summary>
    private RectangleF FitAspect(RectangleF rect)
    {
        if (sprite is null || sprite.Rect.Height <= 0) return rect;
        var aspect = sprite.Rect.Width / sprite.Rect.Height;
        var w = rect.Width;
        var h = w / aspect;
        if (h > rect.Height) { h = rect.Height; w = h * aspect; }
        var c = rect.Center;
        return new RectangleF(c.X - w / 2, c.Y - h / 2, w, h);
    }

    /// <summary>
    /// Cuts the rectangle into a 3 x 3 grid whose corners keep their border size while the middle
    /// cells stretch. Relies on Draw having checked that the sprite exists.
    /// </summary>
    private void AddSliced(Matrix3x2 world, RectangleF r, RectangleF uv, Color color)
    {
        var s = sprite!;
        var t = s.Texture;
        var (left, bottom, right, top) = (s.Border.X, s.Border.Y, s.Border.Z, s.Border.W);
        // A rectangle smaller than its borders shrinks the borders rather than overlapping them.
        var shrinkX = left + right > r.Width ? r.Width / (left + right) : 1f;
        var shrinkY = bottom + top > r.Height ? r.Height / (bottom + top) : 1f;
        // With borders of 30 and 30 in a width of 40 the factor is 2/3, so each side takes 20 and
        // the middle column is empty.
        Span<float> xs = [r.X, r.X + left * shrinkX, r.XMax - right * shrinkX, r.XMax];
        Span<float> ys = [r.Y, r.Y + bottom * shrinkY, r.YMax - top * shrinkY, r.YMax];
        // The uv cuts use the unshrunk borders, so a small rectangle squeezes the whole border art
        // instead of cropping it.
        Span<float> us = [uv.X, uv.X + left / t.Width, uv.XMax - right / t.Width, uv.XMax];
        // Listed from bottom to top to match ys, so the values fall; the cell below therefore
        // takes its upper v from iy + 1.
        Span<float> vs = [uv.YMax, uv.YMax - bottom / t.Height, uv.Y + top / t.Height, uv.Y];
        for (var iy = 0; iy < 3; iy++)
        for (var ix = 0; ix < 3; ix++)
        {
            var local = new RectangleF(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]);
            if (local.Width <= 0 || local.Height <= 0) continue;
            var cell = new RectangleF(us[ix], vs[iy + 1], us[ix + 1] - us[ix], vs[iy] - vs[iy + 1]);
            DrawContext.AddQuad(vertices, world, local, cell, color);
        }
    }

    /// <summary>
    /// Crops the uv by the same share as the rectangle, so the picture is revealed rather than
    /// squashed: 0.25 of a 200 wide image draws 50 units with a quarter of the texture.
    /// </summary>
    private void AddFilled(Matrix3x2 world, RectangleF r, RectangleF uv, Color color)
    {
        if (fillAmount <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = r.Width * fillAmount;
                var uw = uv.Width * fillAmount;
                var local = fillOrigin == 1 ? new RectangleF(r.XMax - w, r.Y, w, r.Height) : new RectangleF(r.X, r.Y, w, r.Height);
                var cell = fillOrigin == 1 ? new RectangleF(uv.XMax - uw, uv.Y, uw, uv.Height) : new RectangleF(uv.X, uv.Y, uw, uv.Height);
                DrawContext.AddQuad(vertices, world, local, cell, color);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = r.Height * fillAmount;
                var uh = uv.Height * fillAmount;
                var local = fillOrigin == 1 ? new RectangleF(r.X, r.YMax - h, r.Width, h) : new RectangleF(r.X, r.Y, r.Width, h);
                // Filling from the bottom keeps the lower part of the texture, which lies at the
                // large v end.
                var cell = fillOrigin == 1 ? new RectangleF(uv.X, uv.Y, uv.Width, uh) : new RectangleF(uv.X, uv.YMax - uh, uv.Width, uh);
                DrawContext.AddQuad(vertices, world, local, cell, color);
                break;
            }
            default:
                AddRadial(world, r, uv, color);
                break;
        }
    }

    /// <summary>
    /// Corners need their own fan vertices, otherwise a triangle's outer edge would cut across
    /// them. On a square filled 0.25 clockwise from the top, the angles are 90, 45 and 0 degrees,
    /// giving two triangles that meet at the top right corner.
    /// </summary>
    private void AddRadial(Matrix3x2 world, RectangleF r, RectangleF uv, Color color)
    {
        var start = fillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f } * MathF.PI / 180f;
        // Angles grow counter-clockwise because y is up, so a clockwise fill has a negative sweep.
        var sweep = fillAmount * MathF.Tau * (fillClockwise ? -1f : 1f);
        // The fan runs from the start angle through the corners it passes to the end angle: at most six angles,
        // kept on the stack because a radial gauge is drawn every frame.
        Span<float> angles = stackalloc float[6];
        var count = 0;
        angles[count++] = start;
        var centre = r.Center;
        Span<float> offsets = stackalloc float[4];
        var passed = 0;
        ReadOnlySpan<Vector2> corners = [new(r.XMax, r.YMax), new(r.X, r.YMax), new(r.X, r.Y), new(r.XMax, r.Y)];
        foreach (var c in corners)
        {
            // Distance from the start to this corner measured in the fill direction, so it is
            // positive whichever way the fill turns.
            var d = Normalize((MathF.Atan2(c.Y - centre.Y, c.X - centre.X) - start) * MathF.Sign(sweep));
            if (d <= 0 || d >= MathF.Abs(sweep)) continue;
            // Insertion keeps the offsets in ascending order.
            var at = passed++;
            while (at > 0 && offsets[at - 1] > d)
            {
                offsets[at] = offsets[at - 1];
                at--;
            }
            offsets[at] = d;
        }
        for (var i = 0; i < passed; i++) angles[count++] = start + offsets[i] * MathF.Sign(sweep);
        angles[count++] = start + sweep;
        var centreVertex = RadialVertex(world, r, uv, centre, color);
        for (var i = 0; i + 1 < count; i++)
        {
            vertices.Add(centreVertex);
            vertices.Add(RadialVertex(world, r, uv, EdgePoint(r, angles[i]), color));
            vertices.Add(RadialVertex(world, r, uv, EdgePoint(r, angles[i + 1]), color));
        }
    }

    /// <summary>
    /// Brings an angle into one turn from 0; the remainder keeps the sign of its input, so -90
    /// degrees needs a turn added to become 270.
    /// </summary>
    private static float Normalize(float a)
    {
        a %= MathF.Tau;
        return a < 0 ? a + MathF.Tau : a;
    }

    /// <summary>
    /// Follows a ray from the centre to whichever side it meets first. In a 200 x 100 rectangle at
    /// 45 degrees the top is reached at about 70.7 and the right side at 141.4, so the point lies
    /// 50 right and 50 up.
    /// </summary>
    private static Vector2 EdgePoint(RectangleF r, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var half = r.Size() / 2;
        // A ray almost parallel to a side never meets it; the huge value avoids dividing by nearly
        // zero and lets the other axis win.
        var tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return r.Center + d * MathF.Min(tx, ty);
    }

    /// <summary>
    /// Takes the uv from the point's relative place in the rectangle, so the texture stays fixed
    /// while the fan's edge moves.
    /// </summary>
    private static Vertex RadialVertex(Matrix3x2 world, RectangleF r, RectangleF uv, Vector2 local, Color color)
    {
        var u = uv.X + (local.X - r.X) / r.Width * uv.Width;
        var v = uv.YMax - (local.Y - r.Y) / r.Height * uv.Height;
        return new Vertex(DrawContext.ToScreen(Vector2.Transform(local, world)), new Vector2(u, v), color);
    }
}
