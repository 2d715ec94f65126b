namespace Dovel.Engine.Text;

/// <summary>One entry of an sfnt table directory: where a table's bytes sit in the font source.</summary>
internal readonly record struct SfntTable(string Tag, uint Checksum, long Offset, int Length);
