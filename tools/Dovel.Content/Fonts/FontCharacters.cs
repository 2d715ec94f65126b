using System.Text;
using System.Text.Json;

namespace Dovel.Content.Fonts;

/// <summary>
/// The characters a packed face keeps: those it can be asked to draw, read from the tables at every build, so a new
/// text is covered once it is added. The Korean face draws every label in Korean and English, and the plain labels
/// (those that are no game text) in Japanese too: it keeps everything the tables hold, Latin with its accents, the
/// kana, the punctuation and symbols of both scripts, and every Hangul syllable and letter a player may type. The
/// Japanese face draws only the game texts in Japanese: the same but the string table's Korean column and Hangul,
/// with the first level of the standard kanji, the common ones a player may type, instead. The conjoining Hangul
/// letters are in neither: no text holds them, a Korean input method types syllables and the compatibility
/// letters, and laid out without the face's shaping they would not join anyway; the installed collection draws one
/// should it come.
/// </summary>
public static class FontCharacters
{
    private static readonly (int First, int Last)[] Shared =
    [
        (0x20, 0x7E), (0xA0, 0x17F),  // Latin, Latin-1 and Latin Extended-A
        (0x2000, 0x206F), (0x20A0, 0x20BF), (0x2100, 0x214F), (0x2190, 0x21FF), (0x2460, 0x2473), // punctuation, currency, arrows, ①-⑳
        (0x25A0, 0x25FF), (0x2600, 0x266F), // shapes and the common symbols (stars, hearts, notes)
        (0x3000, 0x303F), (0x3040, 0x309F), (0x30A0, 0x30FF), (0x31F0, 0x31FF), // CJK punctuation and kana
        (0xFF00, 0xFFEF), (0xFFFD, 0xFFFD),
    ];

    private static readonly (int First, int Last)[] Hangul = [(0x3130, 0x318F), (0xAC00, 0xD7A3)];

    // The string table's column of the Korean texts, which the Japanese face is never asked to draw.
    private const string KoreanColumn = "kor";

    /// <summary>The code points the Korean face keeps, ascending.</summary>
    public static IReadOnlyCollection<int> Korean(string assetsFolder) => Collect(assetsFolder, Hangul.SelectMany(Expand), skipColumn: null);

    /// <summary>The code points the Japanese face keeps, ascending.</summary>
    public static IReadOnlyCollection<int> Japanese(string assetsFolder) => Collect(assetsFolder, CommonKanji(), KoreanColumn);

    private static IEnumerable<int> Expand((int First, int Last) range) => Enumerable.Range(range.First, range.Last - range.First + 1);

    private static SortedSet<int> Collect(string assetsFolder, IEnumerable<int> own, string? skipColumn)
    {
        var set = new SortedSet<int>(Shared.SelectMany(Expand));
        set.UnionWith(own);
        var tables = Path.Combine(assetsFolder, "tables");
        if (Directory.Exists(tables))
            foreach (var file in Directory.GetFiles(tables, "*.json", SearchOption.AllDirectories))
            {
                using var document = JsonDocument.Parse(File.ReadAllText(file));
                AddTexts(document.RootElement, null, skipColumn, set);
            }
        return set;
    }

    // Every text of a table but those of the skipped column.
    private static void AddTexts(JsonElement element, string? column, string? skipColumn, SortedSet<int> set)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject()) AddTexts(property.Value, property.Name, skipColumn, set);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) AddTexts(item, column, skipColumn, set);
                break;
            case JsonValueKind.String when column != skipColumn:
                foreach (var rune in element.GetString()!.EnumerateRunes())
                    if (rune.Value >= 0x20) set.Add(rune.Value);
                break;
        }
    }

    // The 2,965 kanji of the first level of JIS X 0208: rows 16 to 47, read back through EUC-JP.
    private static IEnumerable<int> CommonKanji()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var eucJp = Encoding.GetEncoding(51932);
        for (var row = 16; row <= 47; row++)
            for (var cell = 1; cell <= 94; cell++)
            {
                var text = eucJp.GetString([(byte)(0xA0 + row), (byte)(0xA0 + cell)]);
                if (text.Length == 1 && text[0] >= 0x4E00 && text[0] <= 0x9FFF) yield return text[0];
            }
    }
}
