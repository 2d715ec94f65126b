/*
 * Pairs each effect name with a function that renders it through a chain of EffectBuilder calls
 * ending in Finish. All is a lazy iterator, so listing the names renders nothing; sound is made
 * when a caller invokes Render, and each call starts a new builder. Short recipes stand in the
 * list itself, while Fanfare, Praise and Drumroll build the ones that share a shape or need a
 * loop. Each recipe has a seed of its own, from 101 to 138, so a new effect should take an unused
 * number. Pitches are MIDI numbers and times run from the start of the effect.
 */
using W = Dovel.Content.Sound.EffectBuilder.Wave;

namespace Dovel.Content.Sound;

/// <summary>Effects of play and rewards: finds, misses, coins, hearts, stars, fanfares, failures and magic.</summary>
public static class RewardEffects
{
    /// <summary>
    /// The two shared levels handed to Finish. Recipes that need another level pass a literal, and
    /// all of them stay between 0.55 and Big, which keeps the effects close to one another.
    /// </summary>
    private const float Normal = 0.65f, Big = 0.8f;

    /// <summary>
    /// C, D, E, G and A over two octaves from C5 (72), in rising order. Praise cuts its runs out by
    /// index and the bonus-time run plays the whole table, so inserting or reordering entries
    /// changes both.
    /// </summary>
    private static readonly int[] Pentatonic = [72, 74, 76, 79, 81, 84, 86, 88, 91, 93];

    /// <summary>Recipes by effect name.</summary>
    public static IEnumerable<(string Name, Func<SampleBuffer> Render)> All()
    {
        yield return ("_16_se18_collect_04", () => new EffectBuilder(0.8, 101)
            .Glide(0, 880, 1760, 0.06, 0.5f).ChordHit(0.03, Instruments.Bell, [84, 91], 0.4, 1f).Sparkle(0.1, 0.25, 4, 0.3f).Finish(0.72f));
        // The two square glides start 10 Hz apart and end 10 Hz apart, so they beat against each
        // other and give a rough buzz rather than a clear note.
        yield return ("_17_se19_wrong_01", () => new EffectBuilder(0.4, 102)
            .Glide(0, 170, 150, 0.28, 0.8f, W.Square).Glide(0, 160, 140, 0.28, 0.8f, W.Square).Finish(0.55f));
        // Two quick notes a fourth apart, 83 to 88; the quiet bell at 100 doubles the second one
        // an octave higher.
        yield return ("in_get_con", () => new EffectBuilder(0.5, 103)
            .Note(0, Instruments.Chip, 83, 0.06, 0.8f).Note(0.07, Instruments.Chip, 88, 0.22, 0.8f)
            .Note(0.07, Instruments.Bell, 100, 0.2, 0.25f).Finish(0.6f));
        yield return ("get_starcoupon", () => new EffectBuilder(0.7, 104)
            .Note(0, Instruments.Chip, 86, 0.06, 0.8f).Note(0.07, Instruments.Chip, 91, 0.25, 0.8f).Sparkle(0.1, 0.3, 5, 0.3f).Finish(Normal));
        // The arpeggio enters at 0.25, before the 0.3 glide has ended, so the rise runs into the
        // bells without a gap.
        yield return ("heart_move", () => new EffectBuilder(0.7, 105)
            .Glide(0, 420, 840, 0.3, 0.8f, W.Triangle).Arpeggio(0.25, Instruments.Bell, [81, 85, 88], 0.06, 0.6f, 0.3).Finish(Normal));
        yield return ("get_star", () => new EffectBuilder(1.0, 106)
            .Arpeggio(0, Instruments.Bell, [88, 91, 96], 0.06, 1f, 0.6).Sparkle(0.15, 0.4, 6, 0.3f, 93, 103).Finish(0.75f));
        yield return ("get_star_1", () => new EffectBuilder(0.8, 107)
            .Note(0, Instruments.Bell, 96, 0.5, 1f).Sparkle(0.05, 0.3, 4, 0.3f, 93, 103).Finish(0.7f));
        yield return ("Shining_block", () => new EffectBuilder(0.9, 108).Sparkle(0, 0.6, 12, 0.6f, 90, 104).Finish(0.6f));
        yield return ("no_star", () => new EffectBuilder(0.6, 109)
            .Note(0, Instruments.Marimba, 57, 0.3, 1f).Glide(0.02, 300, 200, 0.2, 0.4f, W.Triangle).Finish(0.55f));
        // Three call notes 0.09 apart put the answer chord at 3 * 0.09 = 0.27. The call is a C
        // major chord and the answer is the same chord an octave up.
        yield return ("stage_clear", () => Fanfare(110, [72, 76, 79], [84, 88, 91], 0.09));
        yield return ("result_clear", () => Fanfare(111, [79, 84, 88], [91, 96], 0.08));
        // A full C major scale: the eighth note starts at 7 * 0.05 = 0.35, and the chord lands at
        // 0.42, just after the run.
        yield return ("level_clear", () => new EffectBuilder(1.6, 112)
            .Arpeggio(0, Instruments.Marimba, [72, 74, 76, 77, 79, 81, 83, 84], 0.05, 0.8f, 0.3)
            .ChordHit(0.42, Instruments.Bell, [84, 88, 91, 96], 0.9, 1f).Sparkle(0.45, 0.6, 8, 0.3f).Finish(Big));
        // The chords strike at 0.48, just before the 0.5 sweep ends. The pad plays the bell's four
        // notes two octaves lower.
        yield return ("gatcha_result", () => new EffectBuilder(1.8, 113)
            .Sweep(0, 0.5, 400, 5000, 0.6f, 0.8, 0.9).ChordHit(0.48, Instruments.Bell, [84, 88, 91, 95], 1.0, 1f)
            .ChordHit(0.48, Instruments.Pad, [60, 64, 67, 71], 0.8, 0.5f).Sparkle(0.5, 0.8, 10, 0.35f).Finish(Big));
        yield return ("get_limited_card", () => Fanfare(114, [74, 78, 81], [86, 90, 93], 0.08));
        yield return ("get_mission_card", () => Fanfare(115, [77, 81, 84], [89, 93], 0.08));
        yield return ("photocard_levelup", () => new EffectBuilder(1.3, 116)
            .Arpeggio(0, Instruments.Chip, [72, 76, 79, 84, 88], 0.055, 0.6f, 0.15)
            .Note(0.3, Instruments.Bell, 96, 0.6, 0.9f).Sparkle(0.3, 0.5, 8, 0.3f).Finish(Big));
        // Sweep and glide both build for 0.9, the glide climbing two octaves from 220 to 880 Hz;
        // the chord at 0.88 overlaps their end, so the build-up has no hole before its release.
        yield return ("fusion", () => new EffectBuilder(2.0, 117)
            .Sweep(0, 0.9, 300, 4000, 0.8f, 0.7, 0.85).Glide(0, 220, 880, 0.9, 0.35f, W.Triangle, 0.3, 0.01)
            .ChordHit(0.88, Instruments.Bell, [84, 88, 91, 96], 1.0, 1f).Sparkle(0.9, 0.7, 10, 0.35f).Finish(Big));
        yield return ("sm_continue", () => new EffectBuilder(0.8, 118)
            .Arpeggio(0, Instruments.Bell, [79, 84], 0.1, 1f, 0.5).Sparkle(0.12, 0.3, 4, 0.25f).Finish(Normal));
        // The five praise effects ask for two to six notes, one more at each level.
        yield return ("praise1", () => Praise(119, 2));
        yield return ("praise2", () => Praise(120, 3));
        yield return ("praise3", () => Praise(121, 4));
        yield return ("praise4", () => Praise(122, 5));
        yield return ("praise5", () => Praise(123, 6));
        // The spread adds C, D and E above the table, making 13 notes. The last starts at 12 *
        // 0.08 = 0.96, so the sparkle at 0.9 begins just before the run tops out.
        yield return ("efx_play_43_result_bonustime", () => new EffectBuilder(1.4, 124)
            .Arpeggio(0, Instruments.Chip, [.. Pentatonic, 96, 98, 100], 0.08, 0.55f, 0.25).Sparkle(0.9, 0.4, 5, 0.25f).Finish(Normal));
        yield return ("quillotreasure_done", () => new EffectBuilder(0.8, 125)
            .Arpeggio(0, Instruments.Bell, [86, 93], 0.09, 1f, 0.5).Finish(Normal));
        yield return ("marnik_treasure_open", () => new EffectBuilder(1.4, 126)
            .Glide(0, 130, 95, 0.3, 0.5f, W.Square, 0.05, 0.03).Tap(0.3, 0.6f, 1200, 0.04)
            .ChordHit(0.32, Instruments.Bell, [84, 88, 91], 0.8, 1f).Sparkle(0.35, 0.6, 10, 0.4f).Finish(Big));
        yield return ("sm_giftbox_open", () => new EffectBuilder(1.1, 127)
            .Tap(0, 1f, 900, 0.05).Glide(0, 300, 900, 0.1, 0.6f)
            .Arpeggio(0.06, Instruments.Bell, [79, 84, 88], 0.06, 0.8f, 0.5).Sparkle(0.15, 0.5, 8, 0.35f).Finish(Big));
        yield return ("ad_reward_popup", () => new EffectBuilder(0.9, 128)
            .Arpeggio(0, Instruments.Bell, [84, 88, 91], 0.07, 1f, 0.45).Sparkle(0.2, 0.4, 6, 0.3f).Finish(Normal));
        // The flute falls by semitones, 67 to 64, with 0.02 of silence between notes. The last is
        // held over an E minor chord of which it is the root.
        yield return ("stage_fail", () => new EffectBuilder(2.0, 129)
            .Note(0, Instruments.Flute, 67, 0.28, 0.9f).Note(0.3, Instruments.Flute, 66, 0.28, 0.9f)
            .Note(0.6, Instruments.Flute, 65, 0.28, 0.9f).Note(0.9, Instruments.Flute, 64, 0.8, 0.9f)
            .ChordHit(0.9, Instruments.Keys, [52, 55, 59], 0.8, 0.5f).Finish(0.7f));
        yield return ("stage_over", () => new EffectBuilder(1.3, 130)
            .Glide(0, 660, 640, 0.2, 0.7f, W.Square).Glide(0.25, 520, 500, 0.35, 0.7f, W.Square)
            .Hit(0.25, Drums.Kick(1f), 0.8f).Finish(0.7f));
        yield return ("sm_make_block_con", () => new EffectBuilder(0.6, 131).Sparkle(0, 0.3, 6, 0.7f).Finish(0.55f));
        yield return ("ice_creating", () => new EffectBuilder(1.1, 132)
            .Sweep(0, 0.8, 5000, 9000, 0.35f, 0.8, 0.2).Sparkle(0, 0.7, 14, 0.6f, 94, 106)
            .Tap(0.05, 0.4f, 6000).Tap(0.2, 0.3f, 7000).Tap(0.33, 0.3f, 6500).Finish(Normal));
        yield return ("booster", () => new EffectBuilder(0.9, 133)
            .Glide(0, 300, 1200, 0.45, 0.6f, W.Square).Sweep(0, 0.45, 600, 5000, 0.4f, 1, 0.9).Sparkle(0.4, 0.35, 6, 0.35f).Finish(0.7f));
        yield return ("_20_se22_use_item_01", () => new EffectBuilder(1.0, 134)
            .Sweep(0, 0.3, 800, 4000, 0.4f).Arpeggio(0.05, Instruments.Bell, [79, 84, 88, 91, 96], 0.045, 0.8f, 0.4)
            .Finish(0.7f));
        // The notes are listed from high to low, so this arpeggio falls where the reward ones
        // rise.
        yield return ("con_used_remove", () => new EffectBuilder(0.8, 135)
            .Tap(0, 0.8f, 700, 0.08).Arpeggio(0.03, Instruments.Bell, [96, 91, 88, 84], 0.05, 0.6f, 0.3).Finish(Normal));
        yield return ("gatcha", () => Drumroll(136));
        // Two taps 0.1 apart with a short falling sweep fitted between them, like a camera shutter
        // opening and closing.
        yield return ("intro_photo", () => new EffectBuilder(1.0, 137)
            .Tap(0, 1f, 4000, 0.012).Sweep(0.015, 0.07, 1800, 900, 0.7f, 1.5, 0.2).Tap(0.1, 0.8f, 3000, 0.015)
            .Sparkle(0.15, 0.5, 8, 0.35f).Finish(Normal));
        yield return ("dress_change", () => new EffectBuilder(0.9, 138)
            .Sweep(0, 0.35, 600, 3500, 0.8f).Sparkle(0.25, 0.45, 8, 0.4f).Finish(Normal));
    }

    /// <summary>A rising call and a held answer chord, with a cymbal swell underneath.</summary>
    private static SampleBuffer Fanfare(uint seed, int[] call, int[] answer, double step) =>
        new EffectBuilder(2.0, seed)
            .Arpeggio(0, Instruments.Chip, call, step, 0.55f, step * 1.2)
            .Arpeggio(0, Instruments.Bell, call, step, 0.5f, step * 1.2)
            .ChordHit(call.Length * step, Instruments.Flute, answer, 0.7, 0.7f)
            .ChordHit(call.Length * step, Instruments.Bell, answer, 0.9, 0.9f)
            .Hit(call.Length * step, Drums.Kick(1f), 0.6f)
            .Sweep(call.Length * step - 0.05, 0.9, 7000, 5000, 0.35f, 0.6, 0.05)
            .Sparkle(call.Length * step + 0.05, 0.7, 8, 0.3f)
            .Finish(Big);

    /// <summary>A praise jingle: more notes and more sparkle the better the combo.</summary>
    private static SampleBuffer Praise(uint seed, int notes)
    {
        // Moves the start down one entry for each extra note, so runs of two to seven notes all
        // end on index 6, pitch 86: two notes give 84, 86 and six give 74 up to 86. Past seven the
        // start stays at 0 and the run climbs higher instead.
        var start = 5 - Math.Min(5, notes - 2);
        // Take stops at the end of the table, so asking for more than its ten notes shortens the
        // run without an error.
        var run = Pentatonic.Skip(start).Take(notes).ToArray();
        // The length grows by 0.12 a note, while the sparkle's start and span together grow by
        // 0.11, so the tail keeps at least 0.3 of room: with six notes, 0.36 + 0.5 = 0.86 out of
        // 1.22.
        return new EffectBuilder(0.5 + notes * 0.12, seed)
            .Arpeggio(0, Instruments.Bell, run, 0.06, 1f, 0.45)
            .Arpeggio(0, Instruments.Marimba, run, 0.06, 0.5f, 0.2)
            .Sparkle(notes * 0.06, 0.2 + notes * 0.05, notes + 2, 0.3f)
            .Finish(0.72f);
    }

    /// <summary>A snare roll that swells into a shimmer: the card draw's suspense.</summary>
    private static SampleBuffer Drumroll(uint seed)
    {
        var fx = new EffectBuilder(1.8, seed);
        // Made once, ahead of the loop, since every hit of the roll uses the same snare at a
        // different level.
        var snare = Drums.Snare(1f);
        const int hits = 28;
        // Hit's return value is dropped, so the roll relies on the builder itself keeping each
        // hit. The level climbs from 0.25 to about 0.83 at the last hit; 0.6f * i is worked out
        // first, which keeps the division in floating point, where i / hits alone would give 0.
        for (var i = 0; i < hits; i++) fx.Hit(i * 0.045, snare, 0.25f + 0.6f * i / hits);
        // The kick falls at 28 * 0.045 = 1.26, exactly one step after the last snare, so it closes
        // the roll in time. The sweep runs from 0.3 to 1.3 and so carries across that hit.
        return fx.Sweep(0.3, 1.0, 1500, 7000, 0.4f, 0.7, 0.95).Hit(hits * 0.045, Drums.Kick(1f), 0.8f).Finish(0.75f);
    }
}
