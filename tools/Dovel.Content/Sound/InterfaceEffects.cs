/*
 * Lists the interface sounds as pairs of a name and a render function. Enumerating the list
 * renders nothing; each call of a function creates its own EffectBuilder, mixes layers at their
 * start times and ends with Finish, which returns the clip. The builder's second argument seeds
 * its noise and dice, which only sweeps, taps and sparkles use, and each recipe has its own
 * number.
 */
using W = Dovel.Content.Sound.EffectBuilder.Wave;

namespace Dovel.Content.Sound;

/// <summary>Effects of the interface: presses, popups, moves, ticks and count-ins. Short and soft, as they play constantly.</summary>
public static class InterfaceEffects
{
    /// <summary>
    /// Peak levels for Finish. Since it normalizes the whole mix, gains inside a recipe set only
    /// the balance between layers, and this value sets the loudness.
    /// </summary>
    private const float Soft = 0.5f, Normal = 0.62f;

    /// <summary>Recipes by effect name.</summary>
    public static IEnumerable<(string Name, Func<SampleBuffer> Render)> All()
    {
        yield return ("menu_select", () => new EffectBuilder(0.2, 1).Glide(0, 720, 1250, 0.07, 1f).Tap(0, 0.25f, 4000).Finish(Soft));
        // The second glide starts at 900 Hz, where the first one ends, and overlaps it by 10 ms,
        // so the two are heard as one rise.
        yield return ("adventure_button", () => new EffectBuilder(0.35, 2)
            .Glide(0, 520, 900, 0.08, 1f).Glide(0.07, 900, 1500, 0.1, 0.9f).Note(0.07, Instruments.Bell, 88, 0.2, 0.35f).Finish(Normal));
        yield return ("btn_pause", () => new EffectBuilder(0.3, 3).Glide(0, 900, 700, 0.07, 1f).Glide(0.08, 700, 520, 0.09, 0.9f).Finish(Soft));
        yield return ("item_select", () => new EffectBuilder(0.4, 4)
            .Note(0, Instruments.Marimba, 88, 0.15, 1f).Note(0.05, Instruments.Bell, 91, 0.2, 0.6f).Finish(Soft));
        yield return ("materialcard_select", () => new EffectBuilder(0.3, 5)
            .Note(0, Instruments.Marimba, 84, 0.12, 1f).Tap(0, 0.3f, 2500).Finish(Soft));
        // The sweep crests at 0.28 s (80% of 0.35), just after the last arpeggio note enters at
        // 0.27 s.
        yield return ("63 StartButton", () => new EffectBuilder(1.0, 6)
            .Sweep(0, 0.35, 500, 4500, 0.7f, 1.0, 0.8)
            .Arpeggio(0.12, Instruments.Bell, [72, 76, 79, 84], 0.05, 0.8f, 0.5)
            .Sparkle(0.3, 0.4, 6, 0.3f).Finish(0.75f));
        yield return ("popup_open", () => new EffectBuilder(0.4, 7)
            .Glide(0, 320, 760, 0.12, 1f, W.Triangle).Note(0.07, Instruments.Bell, 88, 0.2, 0.3f).Finish(Soft));
        yield return ("missionpopup_in", () => new EffectBuilder(0.6, 8)
            .Sweep(0, 0.25, 600, 2500, 0.5f).Arpeggio(0.12, Instruments.Bell, [79, 84], 0.07, 0.7f, 0.3).Finish(Normal));
        // The attack of 0.004 repeats the default only to reach the vibrato argument. The sparkle
        // places one bell at a random point in each of five 0.07 s slots.
        yield return ("sm_giftbox_appear", () => new EffectBuilder(0.7, 9)
            .Glide(0, 260, 620, 0.25, 1f, W.Sine, 0.004, 0.04).Sparkle(0.15, 0.35, 5, 0.35f).Finish(Normal));
        yield return ("spring_ready", () => new EffectBuilder(0.5, 10)
            .Glide(0, 200, 620, 0.12, 1f, W.Triangle).Glide(0.11, 620, 420, 0.25, 0.7f, W.Triangle, 0.004, 0.05).Finish(Normal));
        yield return ("timer", () => new EffectBuilder(0.1, 11).Tap(0, 1f, 3200, 0.015).Glide(0, 1900, 1800, 0.02, 0.4f).Finish(0.45f));
        yield return ("score_start", () => new EffectBuilder(0.3, 12)
            .Glide(0, 600, 1400, 0.1, 1f, W.Square).Note(0.08, Instruments.Bell, 91, 0.15, 0.4f).Finish(Soft));
        // Equal start and end frequencies hold the pitch steady; "go" answers an octave higher at
        // 1320 Hz.
        yield return ("ready", () => new EffectBuilder(0.5, 13).Glide(0, 660, 660, 0.18, 1f, W.Square).Finish(Normal));
        yield return ("go", () => new EffectBuilder(0.9, 14)
            .Glide(0, 1320, 1320, 0.35, 0.8f, W.Square).ChordHit(0, Instruments.Bell, [84, 88, 91], 0.5, 0.8f).Finish(0.7f));
        // Each beep lasts 0.1 s and starts 0.16 s after the previous one, leaving 60 ms of silence
        // between them.
        yield return ("all_warning", () => new EffectBuilder(0.6, 15)
            .Glide(0, 880, 860, 0.1, 1f, W.Square).Glide(0.16, 880, 860, 0.1, 1f, W.Square).Glide(0.32, 880, 860, 0.1, 1f, W.Square)
            .Finish(Normal));
        yield return ("scene_change", () => new EffectBuilder(0.8, 16).Sweep(0, 0.7, 300, 3200, 1f, 0.9, 0.55).Finish(Normal));
        yield return ("swap", () => new EffectBuilder(0.35, 17).Sweep(0, 0.22, 700, 3000, 1f, 1.2, 0.6).Tap(0.2, 0.4f, 2200).Finish(Soft));
        // Each sweep fades to zero at both ends, so the strokes join at 0.16 s without a click
        // while the noise band rises and then falls back.
        yield return ("Shuffle_back", () => new EffectBuilder(0.5, 18)
            .Sweep(0, 0.16, 900, 2800, 1f, 1.3).Sweep(0.16, 0.2, 2800, 900, 0.9f, 1.3).Finish(Soft));
        yield return ("pibbettreasure_move", () => new EffectBuilder(0.6, 19)
            .Sweep(0, 0.35, 500, 2600, 0.9f).Note(0.3, Instruments.Bell, 91, 0.2, 0.4f).Finish(Soft));
        yield return ("missionpopup_move", () => new EffectBuilder(0.5, 20).Sweep(0, 0.3, 800, 2000, 1f, 1.1, 0.4).Finish(Soft));
        yield return ("Card_Card_turn", () => new EffectBuilder(0.35, 21)
            .Sweep(0, 0.08, 1500, 4000, 0.9f, 1.5).Sweep(0.08, 0.08, 4000, 1500, 0.8f, 1.5).Tap(0.17, 0.5f, 1800).Finish(Soft));
        yield return ("sm_card_set", () => new EffectBuilder(0.3, 22)
            .Glide(0, 220, 140, 0.09, 1f).Tap(0, 0.5f, 1500, 0.03).Finish(Soft));
        // Two taps frame a falling sweep that runs from 15 to 85 ms, before the second tap at 100
        // ms.
        yield return ("se32_camera_01", () => new EffectBuilder(0.4, 23)
            .Tap(0, 1f, 4000, 0.012).Sweep(0.015, 0.07, 1800, 900, 0.7f, 1.5, 0.2).Tap(0.1, 0.8f, 3000, 0.015).Finish(Normal));
        // Has the lowest peak in the list, 0.4.
        yield return ("gemtime_count", () => new EffectBuilder(0.15, 24).Glide(0, 1760, 1760, 0.05, 1f, W.Square).Finish(0.4f));
    }
}
