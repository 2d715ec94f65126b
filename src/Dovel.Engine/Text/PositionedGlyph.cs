namespace Dovel.Engine.Text;

/// <summary>
/// One laid-out character: what to draw, with which font, and where. Positions are in the layout
/// box's reference units with the origin at the box's top-left and y down; <see cref="X"/> is the
/// pen position on the line, <see cref="Baseline"/> the line's baseline. Spaces are included (they
/// have width), explicit line breaks and invisible controls are not.
/// </summary>
/// <param name="Codepoint">The code point drawn (a replacement when no font had the original).</param>
/// <param name="Font">The font of the chain that has the glyph.</param>
/// <param name="X">Pen position: the left edge of the glyph's advance.</param>
/// <param name="Baseline">The y of the line's baseline.</param>
/// <param name="Advance">How far the pen moves after this character.</param>
/// <param name="SourceIndex">UTF-16 index of the character in the laid-out string.</param>
/// <param name="Line">Index of the line the character is on.</param>
public readonly record struct PositionedGlyph(
    int Codepoint, Font Font, float X, float Baseline, float Advance, int SourceIndex, int Line);
