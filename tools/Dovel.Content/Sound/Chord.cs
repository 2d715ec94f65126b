namespace Dovel.Content.Sound;

/// <summary>A chord by its symbol ("C", "Am", "G/B", "Fmaj7", "Dm7", "Gsus4", "E7", "Cadd9"): pitch classes and a bass note.</summary>
public sealed record Chord(string Symbol, int Root, int[] PitchClasses, int Bass)
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>Parses a chord symbol.</summary>
    public static Chord Parse(string symbol)
    {
        var slash = symbol.IndexOf('/');
        var main = slash < 0 ? symbol : symbol[..slash];
        var (root, quality) = ReadNote(main);
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "sus4" => [0, 5, 7],
            "sus2" => [0, 2, 7],
            "add9" => [0, 4, 7, 2],
            "6" => [0, 4, 7, 9],
            "dim" => [0, 3, 6],
            _ => throw new FormatException($"Unknown chord quality in '{symbol}'."),
        };
        var bass = slash < 0 ? root : ReadNote(symbol[(slash + 1)..]).Root;
        return new Chord(symbol, root, intervals.Select(i => (root + i) % 12).ToArray(), bass);
    }

    private static (int Root, string Quality) ReadNote(string text)
    {
        var pc = Steps[text[0]];
        var i = 1;
        if (i < text.Length && text[i] == '#') { pc++; i++; }
        else if (i < text.Length && text[i] == 'b') { pc--; i++; }
        return ((pc + 12) % 12, text[i..]);
    }

    /// <summary>True when the pitch (MIDI) is one of the chord's notes.</summary>
    public bool Contains(int midi) => PitchClasses.Contains(((midi % 12) + 12) % 12);
}
