using Dovel.Engine.Text;

namespace Dovel.Engine.Tests.Text;

/// <summary>The system's CJK faces as font assets, shared by the text tests (fonts-noto-cjk must be installed).</summary>
internal static class TestFonts
{
    public static Font Korean { get; } = new("kr", SystemFonts.GetFace(SystemFonts.KoreanFamily));

    public static Font Japanese { get; } = new("jp", SystemFonts.GetFace(SystemFonts.JapaneseFamily));

    /// <summary>Width of <paramref name="text"/> at <paramref name="size"/> from the face's own advances.</summary>
    public static float Width(Font font, string text, int size) =>
        text.EnumerateRunes().Sum(r => font.Face.Advance(r.Value)) * size;
}
