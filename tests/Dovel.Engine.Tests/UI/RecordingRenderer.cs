using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Text;

namespace Dovel.Engine.Tests.UI;

/// <summary>Keeps every triangle and clip a frame draws, so tests can measure what would appear.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public readonly List<(Texture? Texture, Vertex[] Vertices)> Batches = new();
    public readonly List<RectangleF> Clips = new();

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Batches.Add((texture, vertices.ToArray()));
    public readonly List<(int FontSize, PositionedGlyph[] Glyphs, Vector2 Origin, float Scale, float RasterScale, Color Color)> Texts = new();

    public void DrawGlyphs(int fontSize, IReadOnlyList<PositionedGlyph> glyphs, Vector2 origin, float scale, float rasterScale, Color color) =>
        Texts.Add((fontSize, glyphs.ToArray(), origin, scale, rasterScale, color));
    public void PushClip(RectangleF screenRect) => Clips.Add(screenRect);
    public void PopClip() { }

    /// <summary>Layer calls in order: "begin {name}", "end", "masked {layer} by {mask} inside|outside".</summary>
    public readonly List<string> Layers = new();

    public void BeginLayer(RenderTargetTexture layer) => Layers.Add($"begin {layer.Name}");
    public void EndLayer() => Layers.Add("end");
    public void DrawMaskedLayer(RenderTargetTexture layer, RenderTargetTexture mask, bool keepInside) =>
        Layers.Add($"masked {layer.Name} by {mask.Name} {(keepInside ? "inside" : "outside")}");

    /// <summary>Total screen area covered by the triangles of all batches.</summary>
    public float Area() => Batches.SelectMany(b => b.Vertices.Chunk(3)).Sum(t =>
        MathF.Abs((t[1].Position.X - t[0].Position.X) * (t[2].Position.Y - t[0].Position.Y) -
                  (t[2].Position.X - t[0].Position.X) * (t[1].Position.Y - t[0].Position.Y)) / 2);
}
