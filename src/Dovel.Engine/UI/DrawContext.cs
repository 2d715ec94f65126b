using System.Numerics;
using Dovel.Engine.Graphics;

namespace Dovel.Engine.UI;

/// <summary>What a graphic needs to draw itself: the renderer, the inherited group alpha and the mapping to screen.</summary>
public sealed class DrawContext
{
    private readonly List<Vertex> scratch = new();

    internal DrawContext(IRenderer renderer) => Renderer = renderer;

    [ThreadStatic] private static DrawContext? last;

    /// <summary>A context for a frame's drawing with <paramref name="renderer"/>, reused from frame to frame.</summary>
    internal static DrawContext For(IRenderer renderer)
    {
        if (last is null || !ReferenceEquals(last.Renderer, renderer)) last = new DrawContext(renderer);
        last.GroupAlpha = 1f;
        return last;
    }

    public IRenderer Renderer { get; }

    /// <summary>Product of the canvas group alphas above the graphic being drawn.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    /// <summary>Maps a world (canvas) point to window pixels.</summary>
    public static Vector2 ToScreen(Vector2 world) => CanvasSpace.WorldToScreen(world);

    /// <summary>Draws a textured (or plain) quad given local corners mapped by a world matrix.</summary>
    public void Quad(Texture? texture, Matrix3x2 world, RectangleF local, RectangleF uv, Color color)
    {
        scratch.Clear();
        AddQuad(scratch, world, local, uv, color);
        Renderer.DrawTriangles(texture, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(scratch));
    }

    /// <summary>Appends the two triangles of a quad; uv y runs down the texture.</summary>
    public static void AddQuad(List<Vertex> into, Matrix3x2 world, RectangleF local, RectangleF uv, Color color)
    {
        var bl = new Vertex(ToScreen(Vector2.Transform(new Vector2(local.X, local.Y), world)), new Vector2(uv.X, uv.YMax), color);
        var tl = new Vertex(ToScreen(Vector2.Transform(new Vector2(local.X, local.YMax), world)), new Vector2(uv.X, uv.Y), color);
        var tr = new Vertex(ToScreen(Vector2.Transform(new Vector2(local.XMax, local.YMax), world)), new Vector2(uv.XMax, uv.Y), color);
        var br = new Vertex(ToScreen(Vector2.Transform(new Vector2(local.XMax, local.Y), world)), new Vector2(uv.XMax, uv.YMax), color);
        into.Add(tl); into.Add(bl); into.Add(br);
        into.Add(tl); into.Add(br); into.Add(tr);
    }
}
