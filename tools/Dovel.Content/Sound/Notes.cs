namespace Dovel.Content.Sound;

/// <summary>Note names ("C4", "F#3", "Bb5") to MIDI numbers and frequencies, A4 = 440 Hz.</summary>
public static class Notes
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>The MIDI number of a note name.</summary>
    public static int Midi(string name)
    {
        var step = Steps[char.ToUpperInvariant(name[0])];
        var i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            step += name[i] == '#' ? 1 : -1;
            i++;
        }
        var octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + step;
    }

    /// <summary>The frequency of a MIDI number.</summary>
    public static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>The frequency of a note name.</summary>
    public static double Frequency(string name) => Frequency(Midi(name));
}
