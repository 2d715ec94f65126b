/*
 * Turns a song description into one finished mono loop. Separate builders first write the melody,
 * chords, pad and bass as notes timed in beats; the local Play function then converts beats to
 * sample positions, renders the clips and adds them to a dry buffer and, scaled, to a reverb send.
 * Drums skip the note stage and go straight into the dry buffer. The reverb of the send is added
 * last, and the sum is scaled to its final peak. Chords and drums draw from one random generator,
 * so the order of these calls shapes the result.
 */
using Dovel.Content.Build;

namespace Dovel.Content.Sound;

/// <summary>
/// Plays a <see cref="SongSheet"/> into a seamless loop: every part is rendered note by note, tails that
/// run past the end wrap round to the start (and so does the reverb), and the mix is levelled below
/// clipping with headroom for the effects played over it.
/// </summary>
public static class SongRenderer
{
    /// <summary>Peak level of a finished track.</summary>
    public const float MusicPeak = 0.72f;

    /// <summary>Renders the whole loop.</summary>
    public static SampleBuffer Render(SongSheet song)
    {
        var harmony = new Harmony(song);
        var secondsPerBeat = 60.0 / song.Bpm;
        // The loop length comes from the harmony's beats, not from the notes: 32 beats at 120 BPM
        // are 16 s, or 352800 samples.
        var length = (int)Math.Round(harmony.TotalBeats * secondsPerBeat * SampleBuffer.Rate);
        var dry = new SampleBuffer(length);
        var send = new SampleBuffer(length);
        // One generator serves the chords first and the drums after them. Swapping the two, or
        // adding a draw to either, changes the loudness of later hits for the same seed.
        var dice = new Dice(song.Seed);

        // Songs repeat the same notes a lot: render each distinct note once.
        var rendered = new Dictionary<(Instrument, int, int, int), SampleBuffer>();
        void Play(IEnumerable<NoteEvent> notes, Instrument voice, float gain, float reverb)
        {
            foreach (var n in notes)
            {
                // Length is rounded to a millisecond and velocity to 1/32, so nearly equal notes
                // share a clip: 0.85 * 32 = 27.2 becomes 27. The voice below gets these rounded
                // values, not the note's own, so a clip doesn't depend on which note asked first.
                var key = (voice, n.Midi, (int)Math.Round(n.Length * secondsPerBeat * 1000), (int)Math.Round(n.Velocity * 32));
                if (!rendered.TryGetValue(key, out var clip))
                    rendered[key] = clip = voice(Notes.Frequency(n.Midi), key.Item3 / 1000.0, key.Item4 / 32f);
                var at = (int)Math.Round(n.Beat * secondsPerBeat * SampleBuffer.Rate);
                dry.MixWrapped(clip, at, gain);
                // The send is scaled by the part's gain too, so a quieter part also feeds less
                // reverb. The bass passes 0 and stays dry.
                if (reverb > 0) send.MixWrapped(clip, at, gain * reverb);
            }
        }

        Play(MelodyWriter.Write(song, harmony), song.Lead, song.LeadGain, song.ReverbMix);
        var comp = CompNotes(song, harmony, dice);
        Play(comp, song.CompVoice ?? CompVoice(song.Comp), song.CompGain, song.ReverbMix);
        if (song.Pad) Play(PadNotes(harmony), Instruments.Pad, song.PadGain, song.ReverbMix * 1.5f);
        Play(BassNotes(song, harmony), Instruments.Bass, song.BassGain, 0);
        PlayDrums(song, harmony, dry, secondsPerBeat, dice);

        var wet = Reverb.Wet(send, wrap: true);
        for (var i = 0; i < length; i++) dry.Samples[i] += wet.Samples[i] * 3f;
        // Levelling comes after the reverb, so the peak holds for the full sum; it scales the dry
        // buffer in place, up or down.
        return dry.Normalize(MusicPeak);
    }

    private static Instrument CompVoice(CompStyle style) => style switch
    {
        CompStyle.Keys => Instruments.Keys,
        CompStyle.Arpeggio => Instruments.Marimba,
        _ => Instruments.Pluck,
    };

    /// <summary>Chord notes placed close to the last voicing, so chords move smoothly instead of jumping.</summary>
    private static int[] Voice(Chord chord, int[]? previous, int low = 55)
    {
        int[] best = [];
        var bestCost = double.MaxValue;
        for (var start = low - 3; start <= low + 7; start++)
        {
            // Puts each pitch class on its first note at or above start, then sorts. For classes
            // 0, 4, 7 and start 55 this gives 55, 60, 64. The second modulo keeps the offset in
            // 0..11 when pc - start is negative.
            var notes = chord.PitchClasses.Select(pc => start + ((pc - start) % 12 + 12) % 12).Order().ToArray();
            // Without a previous voicing of equal size, the cost is the distance of the average
            // note from low + 7; otherwise it is the total semitones moved, voice by voice.
            var cost = previous == null || previous.Length != notes.Length
                ? Math.Abs(notes.Average() - (low + 7))
                : notes.Zip(previous, (a, b) => Math.Abs(a - b)).Sum();
            // The small margin lets a tie keep the earlier, lower start.
            if (cost < bestCost - 1e-9) { best = notes; bestCost = cost; }
        }
        return best;
    }

    /// <summary>
    /// Each chord is voiced from the one before, then struck at the pattern's hits within its span.
    /// </summary>
    private static List<NoteEvent> CompNotes(SongSheet song, Harmony harmony, Dice dice)
    {
        var notes = new List<NoteEvent>();
        int[]? voicing = null;
        foreach (var (start, length, chord) in harmony.Changes)
        {
            voicing = Voice(chord, voicing);
            var hits = Steps(song.CompPattern, start, length, harmony.BeatsPerBar);
            for (var h = 0; h < hits.Count; h++)
            {
                var (beat, accent) = hits[h];
                // A hit lasts until the next one, and the last until the chord changes, so no note
                // is held into the next chord.
                var until = h + 1 < hits.Count ? hits[h + 1].Beat : start + length;
                // Drawn once per hit, before the style is looked at, so all notes of a chord share
                // it.
                var velocity = (accent ? 0.85f : 0.6f) + 0.08f * dice.Next();
                if (song.Comp == CompStyle.Arpeggio)
                {
                    // Up and back down through the chord, one note per hit.
                    var cycle = voicing.Concat(voicing.Reverse().Skip(1).Take(Math.Max(0, voicing.Length - 2))).ToArray();
                    // Voicing 55, 60, 64 cycles as 55, 60, 64, 60, sounded an octave higher; the
                    // top and bottom notes aren't doubled at the turn. The count restarts with
                    // each chord.
                    notes.Add(new NoteEvent(beat, until - beat, cycle[h % cycle.Length] + 12, velocity));
                    continue;
                }
                // A strum reaches the strings one after another.
                var stagger = song.Comp == CompStyle.Strum ? 0.025 : 0.0;
                // Each later string starts 0.025 beats after the last and is shortened by as much,
                // so a strum ends together.
                for (var k = 0; k < voicing.Length; k++)
                    notes.Add(new NoteEvent(beat + k * stagger, until - beat - k * stagger, voicing[k], velocity * 0.8f));
            }
        }
        return notes;
    }

    private static List<NoteEvent> PadNotes(Harmony harmony)
    {
        var notes = new List<NoteEvent>();
        int[]? voicing = null;
        foreach (var (start, length, chord) in harmony.Changes)
        {
            // The lower base of 52 puts the pad's search three semitones below the comp's.
            voicing = Voice(chord, voicing, 52);
            notes.AddRange(voicing.Select(m => new NoteEvent(start, length, m, 0.7f)));
        }
        return notes;
    }

    private static List<NoteEvent> BassNotes(SongSheet song, Harmony harmony)
    {
        var notes = new List<NoteEvent>();
        var pattern = song.BassPattern;
        for (var bar = 0; bar < song.Bars.Length; bar++)
        {
            var barStart = bar * harmony.BeatsPerBar;
            // The pattern must have at least 16 characters. Dots only mark where no note starts;
            // they don't cut the note before.
            var steps = Enumerable.Range(0, 16).Where(i => pattern[i] != '.').ToList();
            for (var s = 0; s < steps.Count; s++)
            {
                var beat = barStart + steps[s] / 4.0;
                var next = s + 1 < steps.Count ? barStart + steps[s + 1] / 4.0 : barStart + harmony.BeatsPerBar;
                // Looked up per note, so a bar with two chords changes bass halfway.
                var chord = harmony.At(beat);
                // Folds the bass note into 36..47: a 7 becomes 43. The fifth below is folded
                // likewise but counts from the chord's root, which may differ from its bass.
                var root = 36 + ((chord.Bass - 36) % 12 + 12) % 12;
                var pitch = pattern[steps[s]] switch
                {
                    'F' => 36 + ((chord.Root + 7 - 36) % 12 + 12) % 12,
                    'O' => root + 12,
                    _ => root,
                };
                // Holding 85% of the gap separates the notes: from step 0 to step 8 that is 1.7 of
                // 2 beats. Steps 0 and 8 are louder.
                notes.Add(new NoteEvent(beat, (next - beat) * 0.85, pitch, steps[s] % 8 == 0 ? 0.95f : 0.8f));
            }
        }
        return notes;
    }

    private static void PlayDrums(SongSheet song, Harmony harmony, SampleBuffer mix, double secondsPerBeat, Dice dice)
    {
        // Row order matters: the index is part of the cache key, and rows 1 and 2, snare and clap,
        // get the fill.
        var kit = new (string? Pattern, Func<float, SampleBuffer> Hit, float Gain)[]
        {
            (song.Kick, Drums.Kick, 1f), (song.Snare, Drums.Snare, 0.8f), (song.Clap, Drums.Clap, 0.7f),
            (song.Hat, Drums.Hat, 0.6f), (song.Shaker, Drums.Shaker, 0.7f),
        };
        // Hits are the same few sounds over and over: render each loudness once.
        var cache = new Dictionary<(int, bool), SampleBuffer>();
        for (var bar = 0; bar < song.Bars.Length; bar++)
        {
            var fillBar = bar % 8 == 7;
            for (var d = 0; d < kit.Length; d++)
            {
                var (pattern, hit, gain) = kit[d];
                if (pattern == null) continue;
                // Each eighth bar ends with a small roll into the next section.
                if (fillBar && d is 1 or 2 && pattern.Contains('x')) pattern = pattern[..8] + "x.x.xxxx";
                for (var step = 0; step < 16; step++)
                {
                    if (pattern[step] == '.') continue;
                    var accent = pattern[step] == 'x';
                    // At most two clips exist per drum, accented and soft; the random variation
                    // goes into the mixing gain, leaving the cached clip unchanged.
                    if (!cache.TryGetValue((d, accent), out var clip)) cache[(d, accent)] = clip = hit(accent ? 1f : 0.55f);
                    var beat = bar * harmony.BeatsPerBar + step / 4.0;
                    var at = (int)Math.Round(beat * secondsPerBeat * SampleBuffer.Rate);
                    mix.MixWrapped(clip, at, song.DrumGain * gain * (0.92f + 0.08f * dice.Next()));
                }
            }
        }
    }

    private static List<(double Beat, bool Accent)> Steps(string pattern, double start, double length, int beatsPerBar)
    {
        var hits = new List<(double, bool)>();
        // Covers the sixteenths from start up to but not including the end, so neighbouring chords
        // don't both take the boundary step: start 2, length 2 gives steps 8 to 15. The 1e-9
        // absorbs rounding errors at both ends.
        for (var step = (int)Math.Ceiling(start * 4 - 1e-9); step < (start + length) * 4 - 1e-9; step++)
        {
            // Steps count from the start of the song, so a chord entering mid-bar picks the
            // pattern up there, not at its beginning.
            var c = pattern[step % 16];
            if (c != '.') hits.Add((step / 4.0, c == 'x'));
        }
        return hits;
    }
}
