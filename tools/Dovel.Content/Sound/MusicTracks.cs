/*
 * Describes each loop as a SongSheet of plain data, which MelodyWriter.Write and the other parts
 * of the sound build read. One letter of Phrases covers four bars, so Worldmap's eight letters
 * match its 32 chords entries, and Bars and Phrases have to grow together. Rhythms is looked up by
 * the upper-case letter, so a phrase "b" needs a 'B' entry but none of its own. Each rhythm string
 * holds one bar's lengths in beats, with "r" marking a rest, and adds up to four; a longer one
 * would run into the next bar. Changing Seed redraws the tune's choices.
 */
namespace Dovel.Content.Sound;

/// <summary>
/// The game's music, one loop per music name. Each is a real progression in one key with a tune written
/// over it; the lobby and play tracks are the longest because players hear them most.
/// </summary>
public static class MusicTracks
{
    /// <summary>
    /// Joins the sections end to end, in the order given, into one flat array of bars. It copies
    /// nothing by itself: a section returns because the caller passes it again, as Worldmap does
    /// with its opening eight bars. Its four sections of eight give 32 bars, which at four beats a
    /// bar and 108 beats a minute last 32 * 4 * 60 / 108 = 71 s. Adding or dropping a section
    /// changes the loop's length, and Phrases then needs two letters more or fewer for every eight
    /// bars. Being a method, it can serve the static field initialisers wherever it stands.
    /// </summary>
    private static string[] Repeat(params string[][] sections) => sections.SelectMany(s => s).ToArray();

    /// <summary>The lobby: a bright ukulele-and-flute walk in C, 71 s.</summary>
    public static readonly SongSheet Worldmap = new()
    {
        Name = "_bgm_Worldmap_01",
        Bpm = 108,
        Key = "C",
        Bars = Repeat(
            ["C", "G/B", "Am", "F", "C", "G", "F G", "C"],
            ["C", "G/B", "Am", "F", "C", "G", "F G", "C"],
            ["F", "G", "Em", "Am", "Dm", "G", "Em Am", "Dm G"],
            ["C", "G/B", "Am", "F", "C", "G", "F G", "C"]),
        Phrases = "ABAbCDAB",
        Rhythms = new()
        {
            ['A'] = ["1 .5 .5 1 1", ".5 .5 .5 .5 2", "1 .5 .5 1 1", "1.5 .5 2"],
            ['B'] = ["1 .5 .5 1 1", ".5 .5 1 2", ".5 .5 .5 .5 1 1", "3 r1"],
            ['C'] = ["1.5 .5 1 1", "2 1 1", "1.5 .5 1 1", "4"],
            ['D'] = ["1 1 .5 .5 1", "1 1 2", ".5 .5 .5 .5 .5 .5 1", "3 r1"],
        },
        Range = (67, 84),
        Lead = Instruments.Flute,
        Comp = CompStyle.Strum,
        CompPattern = "x..o..x...x.o...",
        BassPattern = "R.....O.R...F...",
        Kick = "x.......x.......",
        Clap = "....x.......x...",
        Hat = "..o...o...o...o.",
        Shaker = "o.o.o.o.o.o.o.o.",
        Seed = 11,
    };

    /// <summary>Play: a light marimba groove in F that keeps moving without pulling attention, 46 s.</summary>
    public static readonly SongSheet Ingame = new()
    {
        Name = "_bgm_Ingame_01",
        Bpm = 124,
        Key = "F",
        Bars = Repeat(
            ["F", "Dm", "Bb", "C", "F", "Dm", "Gm", "C"],
            ["Bb", "C", "Am", "Dm", "Gm", "C", "F", "F"],
            ["Dm", "Bb", "F", "C", "Dm", "Bb", "Gm", "C"]),
        Phrases = "ABCDAb",
        Rhythms = new()
        {
            ['A'] = [".5 .5 .5 .5 1 1", ".5 .5 1 .5 .5 1", ".5 .5 .5 .5 1 1", "1 1 2"],
            ['B'] = [".5 .5 .5 .5 1 1", "1 .5 .5 2", ".5 .5 .5 .5 .5 .5 1", "2 r2"],
            ['C'] = ["1 .5 .5 1 1", "1 .5 .5 2", "1 .5 .5 1 1", "1 1 2"],
            ['D'] = [".5 .5 1 .5 .5 1", ".5 .5 1 2", ".5 .5 .5 .5 1 1", "3 r1"],
        },
        Range = (65, 81),
        Lead = Instruments.Chip,
        LeadGain = 0.55f,
        Comp = CompStyle.Arpeggio,
        CompPattern = "x.o.x.o.x.o.x.o.",
        CompGain = 0.55f,
        BassPattern = "R.R...F.R.R...O.",
        Pad = false,
        Kick = "x.....x...x.....",
        Snare = "....x.......x...",
        Hat = "o.x.o.x.o.x.o.x.",
        ReverbMix = 0.22f,
        Seed = 23,
    };

    /// <summary>Daily rewards: an easy-going music box in G, 38 s.</summary>
    public static readonly SongSheet Daily = new()
    {
        Name = "_bgm_daily",
        Bpm = 100,
        Key = "G",
        Bars = ["G", "D", "Em", "C", "G", "D", "C", "D", "Em", "C", "G", "D", "C", "D", "G", "G"],
        Phrases = "ABCD",
        Rhythms = new()
        {
            ['A'] = ["1 1 1 1", "1.5 .5 2", "1 .5 .5 1 1", "2 2"],
            ['B'] = ["1 1 1 1", "1.5 .5 1 1", ".5 .5 .5 .5 2", "3 r1"],
            ['C'] = ["2 1 1", "1.5 .5 2", "1 1 1 1", "2 2"],
            ['D'] = ["1 1 1 1", "1.5 .5 1 1", "1 1 2", "4"],
        },
        Range = (71, 88),
        Lead = Instruments.Bell,
        Comp = CompStyle.Keys,
        CompPattern = "x...o...x...o...",
        CompGain = 0.4f,
        BassPattern = "R.......F.......",
        Kick = "x.......x.......",
        Shaker = "..o...o...o...o.",
        DrumGain = 0.4f,
        Seed = 31,
    };

    /// <summary>Funny story moments: a bouncy oom-pah in C, 35 s.</summary>
    public static readonly SongSheet Comic = new()
    {
        Name = "_bgm_comic",
        Bpm = 136,
        Key = "C",
        Bars = ["C", "Am", "F", "G", "C", "Am", "Dm G", "C", "F", "G", "Em", "Am", "Dm", "G", "C", "C", "F", "G", "C", "C"],
        Phrases = "ABCAb",
        Rhythms = new()
        {
            ['A'] = [".5 .5 .5 .5 r.5 .5 1", ".5 .5 .5 .5 2", ".5 .5 r.5 .5 .5 .5 1", "1 1 r2"],
            ['B'] = [".5 .5 1 .5 .5 1", ".5 .5 .5 .5 1 r1", ".5 .5 .5 .5 .5 .5 1", "2 r2"],
            ['C'] = ["1 r.5 .5 1 1", ".5 .5 .5 .5 1 1", "1 r.5 .5 1 1", "3 r1"],
        },
        Range = (67, 84),
        Lead = Instruments.Chip,
        LeadGain = 0.6f,
        Comp = CompStyle.Keys,
        CompPattern = "..x...x...x...x.",
        CompGain = 0.4f,
        BassPattern = "R.......O.......",
        Pad = false,
        Kick = "x.......x.......",
        Snare = "....x.......x...",
        Hat = "..o...o...o...o.",
        ReverbMix = 0.18f,
        Seed = 41,
    };

    /// <summary>Romance: slow keys and flute in E flat with gentle sevenths, 38 s.</summary>
    public static readonly SongSheet Romance = new()
    {
        Name = "_bgm_romance",
        Bpm = 76,
        Key = "Eb",
        Bars = ["Ebmaj7", "Cm7", "Abmaj7", "Bb", "Ebmaj7", "Gm", "Abmaj7", "Bb", "Cm7", "Abmaj7", "Bb", "Ebmaj7"],
        Phrases = "ABC",
        Rhythms = new()
        {
            ['A'] = ["1.5 .5 2", "1 1 2", "1.5 .5 1 1", "4"],
            ['B'] = ["1.5 .5 2", "1 .5 .5 2", "1 1 1 1", "3 r1"],
            ['C'] = ["2 1 1", "1.5 .5 2", "1 1 2", "4"],
        },
        Range = (65, 82),
        Lead = Instruments.Flute,
        Comp = CompStyle.Arpeggio,
        CompVoice = Instruments.Keys,
        CompPattern = "x.o.o.o.x.o.o.o.",
        CompGain = 0.45f,
        BassPattern = "R.......F.......",
        PadGain = 0.3f,
        ReverbMix = 0.45f,
        Seed = 53,
    };

    /// <summary>Quiet moments: a sparse music box over a pad in D, 40 s.</summary>
    public static readonly SongSheet Quiet = new()
    {
        Name = "_bgm_quite",
        Bpm = 72,
        Key = "D",
        Bars = ["D", "A/C#", "Bm", "G", "D", "G", "Em", "A", "Bm", "G", "Em A", "D"],
        Phrases = "ABC",
        Rhythms = new()
        {
            ['A'] = ["2 2", "1 1 2", "2 1 1", "4"],
            ['B'] = ["2 1 1", "2 2", "1 1 2", "3 r1"],
            ['C'] = ["2 2", "1 1 1 1", "2 2", "4"],
        },
        Range = (71, 86),
        Lead = Instruments.Bell,
        LeadGain = 0.8f,
        Comp = CompStyle.Arpeggio,
        CompVoice = Instruments.Keys,
        CompPattern = "x...o...o...o...",
        CompGain = 0.35f,
        BassPattern = "R...............",
        BassGain = 0.5f,
        PadGain = 0.35f,
        ReverbMix = 0.5f,
        Seed = 61,
    };

    /// <summary>Sad moments: piano over strings in A minor, 44 s.</summary>
    public static readonly SongSheet Sad = new()
    {
        Name = "_bgm_sad",
        Bpm = 66,
        Key = "A",
        Minor = true,
        Bars = ["Am", "F", "C", "G", "Am", "F", "Dm", "Em", "F", "G", "Em Am", "Dm Em"],
        Phrases = "ABC",
        Rhythms = new()
        {
            ['A'] = ["1.5 .5 2", "1 1 2", "1.5 .5 1 1", "4"],
            ['B'] = ["1.5 .5 2", "1 1 1 1", "2 1 1", "3 r1"],
            ['C'] = ["2 1 1", "1.5 .5 2", "1 1 2", "4"],
        },
        Range = (64, 81),
        Lead = Instruments.Keys,
        LeadGain = 1f,
        Comp = CompStyle.Arpeggio,
        CompVoice = Instruments.Keys,
        CompPattern = "x.o.o.o.x.o.o.o.",
        CompGain = 0.35f,
        BassPattern = "R.......F.......",
        BassGain = 0.55f,
        PadGain = 0.35f,
        ReverbMix = 0.5f,
        Seed = 71,
    };

    /// <summary>Every track, in the order of the music names.</summary>
    public static IReadOnlyList<SongSheet> All => [Worldmap, Ingame, Daily, Comic, Romance, Quiet, Sad];
}
