namespace Dovel.Engine.Text;

/// <summary>
/// A font asset: a named face plus an optional fallback font that supplies glyphs the face lacks.
/// The fallback chain is fixed at construction, so it can never loop.
/// </summary>
public sealed class Font
{
    /// <summary>Creates a font asset named <paramref name="name"/> drawing with <paramref name="face"/>.</summary>
    public Font(string name, FontFace face, Font? fallback = null)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Face = face ?? throw new ArgumentNullException(nameof(face));
        Fallback = fallback;
    }

    /// <summary>The asset name the font is looked up by.</summary>
    public string Name { get; }

    /// <summary>The face whose glyphs and metrics the font uses.</summary>
    public FontFace Face { get; }

    /// <summary>The font asked for glyphs this face lacks, or null.</summary>
    public Font? Fallback { get; }

    /// <summary>The first font of the chain (this one, then its fallbacks) that has <paramref name="codepoint"/>, or null.</summary>
    public Font? Resolve(int codepoint)
    {
        for (var font = this; font != null; font = font.Fallback)
            if (font.Face.HasGlyph(codepoint)) return font;
        return null;
    }

    /// <inheritdoc/>
    public override string ToString() => Fallback == null ? Name : $"{Name} (falls back to {Fallback.Name})";
}
