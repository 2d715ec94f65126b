namespace Dovel.Engine.Graphics;

/// <summary>
/// What the engine asks of a drawing backend. Everything arrives already transformed to screen
/// pixels (origin top-left, y down), so a backend only draws triangles, glyphs and clips.
/// </summary>
public interface IRenderer
{
    /// <summary>Draws triangles (three vertices each) with a texture, or untextured when null.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices);

    /// <summary>Limits later drawing to a screen rectangle, intersected with the current one.</summary>
    void PushClip(RectangleF screenRect);

    /// <summary>Restores the clip in force before the matching <see cref="PushClip"/>.</summary>
    void PopClip();
}
