namespace Dovel.Content.Sound;

/// <summary>How the chords are played under the tune.</summary>
public enum CompStyle
{
    /// <summary>Plucked chords on a rhythm pattern.</summary>
    Strum,

    /// <summary>Keys chords on a rhythm pattern.</summary>
    Keys,

    /// <summary>Chord notes broken into running eighths on a mallet or bell.</summary>
    Arpeggio,
}

/// <summary>
/// One looping music track described as a composer would: tempo, key, a chord per bar (or two, space
/// separated), the tune's phrase plan and rhythms, and the band's patterns. Patterns use one character
/// per sixteenth: 'x' a hit, 'o' a soft hit, '.' nothing.
/// </summary>
public sealed record SongSheet
{
    /// <summary>Clip name (the music name the game plays).</summary>
    public required string Name { get; init; }

    /// <summary>Beats per minute.</summary>
    public required double Bpm { get; init; }

    /// <summary>Key tonic as a note name without octave ("C", "F", "A").</summary>
    public required string Key { get; init; }

    /// <summary>True for a minor key.</summary>
    public bool Minor { get; init; }

    /// <summary>One entry per bar: a chord symbol, or two separated by a space for half a bar each.</summary>
    public required string[] Bars { get; init; }

    /// <summary>One label per four-bar phrase; equal labels get equal tunes, '-' leaves the phrase without tune.</summary>
    public required string Phrases { get; init; }

    /// <summary>Per label, four bar rhythms of note lengths in beats ("1 .5 .5 2"; "r1" is a rest).</summary>
    public required Dictionary<char, string[]> Rhythms { get; init; }

    /// <summary>Lowest and highest MIDI note of the tune.</summary>
    public (int Low, int High) Range { get; init; } = (67, 84);

    /// <summary>Voice of the tune.</summary>
    public Instrument Lead { get; init; } = Instruments.Flute;

    /// <summary>How chords are played.</summary>
    public CompStyle Comp { get; init; } = CompStyle.Strum;

    /// <summary>Voice of the chords; by default the comp style's own (pluck, keys or marimba).</summary>
    public Instrument? CompVoice { get; init; }

    /// <summary>When the comp strikes in a bar (16 steps).</summary>
    public string CompPattern { get; init; } = "x...x...x...x...";

    /// <summary>Bass notes per bar in sixteenths: 'R' root, 'F' fifth, 'O' octave, '.' rest.</summary>
    public string BassPattern { get; init; } = "R.......F.......";

    /// <summary>True to hold a pad chord under each bar.</summary>
    public bool Pad { get; init; } = true;

    /// <summary>Drum patterns (16 steps each); null for no drums.</summary>
    public string? Kick { get; init; }

    /// <summary>Snare pattern.</summary>
    public string? Snare { get; init; }

    /// <summary>Clap pattern.</summary>
    public string? Clap { get; init; }

    /// <summary>Hi-hat pattern.</summary>
    public string? Hat { get; init; }

    /// <summary>Shaker pattern.</summary>
    public string? Shaker { get; init; }

    /// <summary>Level of each part in the mix.</summary>
    public float LeadGain { get; init; } = 0.9f;

    /// <summary>Level of the chords.</summary>
    public float CompGain { get; init; } = 0.5f;

    /// <summary>Level of the bass.</summary>
    public float BassGain { get; init; } = 0.7f;

    /// <summary>Level of the pad.</summary>
    public float PadGain { get; init; } = 0.25f;

    /// <summary>Level of the drums.</summary>
    public float DrumGain { get; init; } = 0.55f;

    /// <summary>Reverb send.</summary>
    public float ReverbMix { get; init; } = 0.3f;

    /// <summary>Seed of the tune's choices.</summary>
    public uint Seed { get; init; } = 1;
}
