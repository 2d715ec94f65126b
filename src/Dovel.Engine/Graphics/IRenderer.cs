using System.Numerics;
using Dovel.Engine.Text;

namespace Dovel.Engine.Graphics;

/// <summary>
/// What the engine asks of a drawing backend. Everything arrives already transformed to screen
/// pixels (origin top-left, y down), so a backend only draws triangles, glyphs and clips.
/// </summary>
public interface IRenderer
{
    /// <summary>Draws triangles (three vertices each) with a texture, or untextured when null.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices);

    /// <summary>
    /// Draws laid-out glyphs (each carries the font that has it). <paramref name="origin"/> is the
    /// screen position of the layout box's top-left corner; <paramref name="scale"/> maps layout
    /// units to pixels, so the pixel size is <paramref name="fontSize"/> times it. The glyphs are
    /// rasterised for <paramref name="fontSize"/> times <paramref name="rasterScale"/> pixels: the
    /// same as the pixel size for text at rest (drawn pixel-exact), a coarser step for text whose scale
    /// is animating (its bitmaps drawn scaled to the exact size, so the cache does not fill with sizes
    /// shown for one frame).
    /// </summary>
    void DrawGlyphs(int fontSize, IReadOnlyList<PositionedGlyph> glyphs, Vector2 origin, float scale, float rasterScale, Color color);

    /// <summary>Limits later drawing to a screen rectangle, intersected with the current one.</summary>
    void PushClip(RectangleF screenRect);

    /// <summary>Restores the clip in force before the matching <see cref="PushClip"/>.</summary>
    void PopClip();

    /// <summary>
    /// Sends later drawing into an offscreen layer (screen pixels as usual), cleared to transparent,
    /// until the matching <see cref="EndLayer"/>. The clip in force before it applies when the layer is drawn, not inside it.
    /// </summary>
    void BeginLayer(RenderTargetTexture layer);

    /// <summary>Returns drawing to where it went before the matching <see cref="BeginLayer"/>.</summary>
    void EndLayer();

    /// <summary>
    /// Draws a finished layer over the current target, kept where <paramref name="mask"/> is opaque
    /// (<paramref name="keepInside"/>) or where it is transparent, partly at its soft edges.
    /// </summary>
    void DrawMaskedLayer(RenderTargetTexture layer, RenderTargetTexture mask, bool keepInside);
}
