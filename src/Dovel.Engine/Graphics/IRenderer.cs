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
    /// units to pixels, so the pixel size is <paramref name="fontSize"/> times it.
    /// </summary>
    void DrawGlyphs(int fontSize, IReadOnlyList<PositionedGlyph> glyphs, Vector2 origin, float scale, Color color);

    /// <summary>Limits later drawing to a screen rectangle, intersected with the current one.</summary>
    void PushClip(RectangleF screenRect);

    /// <summary>Restores the clip in force before the matching <see cref="PushClip"/>.</summary>
    void PopClip();
}
