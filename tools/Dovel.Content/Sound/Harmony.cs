namespace Dovel.Content.Sound;

/// <summary>The chords of a song laid out in beats, and the key's scale.</summary>
public sealed class Harmony
{
    private readonly List<(double Beat, Chord Chord)> _changes = new();

    /// <summary>Builds the chord timeline of a song.</summary>
    public Harmony(SongSheet song, int beatsPerBar = 4)
    {
        BeatsPerBar = beatsPerBar;
        for (var bar = 0; bar < song.Bars.Length; bar++)
        {
            var symbols = song.Bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var k = 0; k < symbols.Length; k++)
                _changes.Add((bar * beatsPerBar + k * beatsPerBar / (double)symbols.Length, Chord.Parse(symbols[k])));
        }
        Tonic = Chord.Parse(song.Key).Root;
        int[] steps = song.Minor ? [0, 2, 3, 5, 7, 8, 10] : [0, 2, 4, 5, 7, 9, 11];
        Scale = steps.Select(s => (Tonic + s) % 12).ToArray();
        TotalBeats = song.Bars.Length * beatsPerBar;
    }

    /// <summary>Beats in one bar.</summary>
    public int BeatsPerBar { get; }

    /// <summary>Length of the song in beats.</summary>
    public int TotalBeats { get; }

    /// <summary>Pitch class of the key's tonic.</summary>
    public int Tonic { get; }

    /// <summary>Pitch classes of the key's scale.</summary>
    public int[] Scale { get; }

    /// <summary>Every chord change: start beat, chord and how many beats it lasts.</summary>
    public IEnumerable<(double Beat, double Length, Chord Chord)> Changes =>
        _changes.Select((c, i) => (c.Beat, (i + 1 < _changes.Count ? _changes[i + 1].Beat : TotalBeats) - c.Beat, c.Chord));

    /// <summary>The chord sounding at a beat.</summary>
    public Chord At(double beat)
    {
        var chord = _changes[0].Chord;
        foreach (var (start, c) in _changes)
        {
            if (start > beat + 1e-9) break;
            chord = c;
        }
        return chord;
    }

    /// <summary>True when the pitch belongs to the key's scale.</summary>
    public bool InScale(int midi) => Scale.Contains(((midi % 12) + 12) % 12);
}
