using System.Globalization;
using Dovel.Content.Build;

namespace Dovel.Content.Sound;

/// <summary>
/// Writes a song's tune from its phrase plan. Notes on strong beats, long notes and phrase ends are chord
/// tones; the notes between move by step through the scale, rising in a phrase's first half and falling
/// in its second. Equal phrase labels draw the same choices, so a returning phrase is recognisably the
/// same tune, a lower-case label keeps the rhythm of its upper-case one with notes of its own, and every
/// eighth bar comes home to the tonic.
/// </summary>
public static class MelodyWriter
{
    /// <summary>The tune as note events.</summary>
    public static List<NoteEvent> Write(SongSheet song, Harmony harmony)
    {
        var notes = new List<NoteEvent>();
        var (low, high) = song.Range;
        var center = (low + high) / 2;
        var previous = Nearest(center, m => harmony.At(0).Contains(m), low, high, 0);
        var starts = new Dictionary<char, int>();
        for (var phrase = 0; phrase < song.Phrases.Length; phrase++)
        {
            var label = song.Phrases[phrase];
            if (label == '-') continue;
            var dice = new Dice(song.Seed * 7919 + label);
            // A returning phrase starts where it first started, so it comes back as the same tune.
            if (!starts.TryAdd(label, previous)) previous = starts[label];
            var bars = song.Rhythms[char.ToUpperInvariant(label)];
            var phraseStart = phrase * 4 * harmony.BeatsPerBar;
            var rhythm = new List<(double Beat, double Length)>();
            for (var b = 0; b < 4; b++)
            {
                double beat = phraseStart + b * harmony.BeatsPerBar;
                foreach (var token in bars[b % bars.Length].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    var rest = token.StartsWith('r');
                    var length = double.Parse(rest ? token[1..] : token, CultureInfo.InvariantCulture);
                    if (!rest) rhythm.Add((beat, length));
                    beat += length;
                }
            }
            var homeAtEnd = (phrase + 1) % 2 == 0 || phrase == song.Phrases.Length - 1;
            for (var n = 0; n < rhythm.Count; n++)
            {
                var (beat, length) = rhythm[n];
                var chord = harmony.At(beat);
                var position = (beat - phraseStart) / (4.0 * harmony.BeatsPerBar);
                int direction = position < 0.5 ? 1 : -1;
                var last = n == rhythm.Count - 1;
                var strong = Math.Abs(beat % 2) < 1e-9 || length >= 1.5;
                int pitch;
                if (last && homeAtEnd)
                    pitch = Nearest(previous, m => ((m % 12) + 12) % 12 == harmony.Tonic && chord.Contains(m), low, high, 0,
                        fallback: m => chord.Contains(m));
                else if (strong || last)
                {
                    // Drift with the phrase's arc, but lean back towards the middle of the range.
                    if (previous > center + 5) direction = -1;
                    else if (previous < center - 5) direction = 1;
                    var target = previous + direction * (1 + (int)dice.Range(0, 4));
                    var again = previous;
                    pitch = Nearest(target, m => chord.Contains(m) && (m != again || dice.Next() < 0.2), low, high, direction,
                        fallback: chord.Contains);
                }
                else
                {
                    var steps = dice.Next() < 0.75 ? 1 : 2;
                    if (previous > high - 3) direction = -1;
                    else if (previous < low + 3) direction = 1;
                    else if (dice.Next() < 0.2) direction = -direction;
                    pitch = StepInScale(previous, direction * steps, harmony, low, high);
                }
                var velocity = (float)(strong ? 0.9 : 0.75 + 0.1 * dice.Next());
                notes.Add(new NoteEvent(beat, length * 0.92, pitch, velocity));
                previous = pitch;
            }
        }
        return notes;
    }

    private static int Nearest(int target, Func<int, bool> accept, int low, int high, int tieBias, Func<int, bool>? fallback = null)
    {
        for (var distance = 0; distance <= high - low; distance++)
        {
            int[] order = tieBias >= 0 ? [target + distance, target - distance] : [target - distance, target + distance];
            foreach (var m in order)
                if (m >= low && m <= high && accept(m)) return m;
        }
        return fallback != null ? Nearest(target, fallback, low, high, tieBias) : Math.Clamp(target, low, high);
    }

    private static int StepInScale(int from, int steps, Harmony harmony, int low, int high)
    {
        var pitch = from;
        var direction = Math.Sign(steps);
        for (var moved = 0; moved < Math.Abs(steps);)
        {
            pitch += direction;
            if (pitch < low || pitch > high) { direction = -direction; pitch += 2 * direction; }
            if (harmony.InScale(pitch)) moved++;
        }
        return Math.Clamp(pitch, low, high);
    }
}
