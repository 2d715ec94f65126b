/*
 * Renders single notes for the melodic voices, in a shape that fits the Instrument delegate, so
 * effects can take any voice as an argument. Keys, Marimba, Bell and Pluck only choose a partial
 * table and timings and leave the work to Additive. Flute, Chip, Bass and Pad run their own
 * oscillator loop, advancing a phase counted in cycles and shaping it with an envelope. Those four
 * last for the held duration plus a release, while an additive note may end sooner once it has
 * died away.
 */
namespace Dovel.Content.Sound;

/// <summary>
/// The kit's melodic voices. Struck and plucked sounds are additive (a few partials, each decaying at
/// its own rate) so they stay in tune at any pitch; sustained sounds are oscillators under an envelope.
/// </summary>
public static class Instruments
{
    /// <summary>
    /// Ratio multiplies the note's frequency, Amp is the starting level, and Decay scales the
    /// note's half-life, so 0.5 fades twice as fast.
    /// </summary>
    private readonly record struct Partial(double Ratio, double Amp, double Decay);

    /// <summary>A soft flute-like lead with delayed vibrato.</summary>
    public static SampleBuffer Flute(double f, double duration, float velocity)
    {
        const double release = 0.14;
        var buffer = SampleBuffer.OfSeconds(duration + release);
        double phase = 0;
        // Seeding from the pitch gives a repeated note the same breath noise, and different
        // pitches different seeds; 440 Hz gives 440000.
        var breath = new Noise((uint)(f * 1000));
        var breathFilter = Biquad.BandPass(f * 2, 2);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            // Vibrato reaches its full depth of 0.45% after 0.35 s, so short notes stay nearly
            // straight.
            var vibrato = 1 + 0.0045 * Math.Sin(2 * Math.PI * 5.2 * t) * Math.Min(1, t / 0.35);
            phase += f * vibrato / SampleBuffer.Rate;
            var tone = Waves.Sine(phase) + 0.22f * Waves.Sine(2 * phase) + 0.07f * Waves.Sine(3 * phase);
            var air = breathFilter.Process(breath.Next()) * 0.08f;
            // Adsr releases from the level reached at the end of the hold, so even a note shorter
            // than the attack fades without a jump.
            buffer.Samples[i] = (tone + air) * Envelope.Adsr(t, 0.02, 0.15, 0.78, duration, release) * velocity;
        }
        return buffer;
    }

    /// <summary>A bright square-wave lead for playful tunes, softened by a low-pass.</summary>
    public static SampleBuffer Chip(double f, double duration, float velocity)
    {
        const double release = 0.06;
        var buffer = SampleBuffer.OfSeconds(duration + release);
        // The cutoff follows the pitch up to 700 Hz, where the 4200 Hz cap takes over; at 440 Hz
        // it is 2640 Hz.
        var filter = Biquad.LowPass(Math.Min(4200, f * 6));
        double phase = 0;
        var step = f / SampleBuffer.Rate;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            phase += step;
            var s = filter.Process(Waves.Square(phase, step, 0.3)) * 0.55f;
            buffer.Samples[i] = s * Envelope.Adsr(t, 0.004, 0.08, 0.6, duration, release) * velocity;
        }
        return buffer;
    }

    /// <summary>
    /// Sums decaying sine partials into one buffer, one partial at a time, then scales the sum by
    /// velocity.
    /// </summary>
    private static SampleBuffer Additive(double f, double duration, float velocity, Partial[] partials, double halfLife,
        double attack = 0.003, double release = 0.08, double stretch = 0)
    {
        // Low notes ring longer than high ones, as on a real instrument.
        var life = halfLife * Math.Clamp(Math.Pow(261.6 / f, 0.35), 0.5, 2.0);
        // After seven half-lives the fundamental is down to 1/128, so a long hold is cut there. A
        // 3 s Marimba note at 261.6 Hz ends after 1.822 s and never reaches its release.
        var length = Math.Min(duration + release, life * 7 + attack);
        var buffer = SampleBuffer.OfSeconds(length);
        var releaseStart = (int)(duration * SampleBuffer.Rate);
        // At least one sample, so a zero release, or a zero attack below, cannot divide by zero.
        var releaseLength = Math.Max(1, release * SampleBuffer.Rate);
        var attackLength = Math.Max(1, attack * SampleBuffer.Rate);
        for (var k = 0; k < partials.Length; k++)
        {
            var p = partials[k];
            // Stretch sharpens upper partials progressively: with 0.0003, the sixth lands at about
            // 6.03 times the fundamental.
            var ratio = p.Ratio * Math.Sqrt(1 + stretch * p.Ratio * p.Ratio);
            var freq = f * ratio;
            // Partials near or above half the sample rate would fold back as false tones, so they
            // are left out.
            if (freq > SampleBuffer.Rate * 0.45) continue;
            // A rotating phasor and a per-sample decay factor: the same curves as sin() and pow(), far cheaper.
            var w = 2 * Math.PI * freq / SampleBuffer.Rate;
            // The phasor starts at angle zero and im is its sine, so each partial begins at 0
            // without a step.
            double c = Math.Cos(w), sn = Math.Sin(w), re = 1, im = 0;
            var decay = Math.Pow(0.5, 1.0 / (life * p.Decay * SampleBuffer.Rate));
            var level = p.Amp;
            for (var i = 0; i < buffer.Length; i++)
            {
                var env = i < attackLength ? i / attackLength : 1.0;
                // Decay waits for the attack to finish, so the partial peaks at its full Amp.
                if (i >= attackLength) level *= decay;
                if (i > releaseStart) env *= Math.Max(0, 1 - (i - releaseStart) / releaseLength);
                buffer.Samples[i] += (float)(im * level * env);
                // The new real part is held aside because the next line still needs the old one.
                var nre = re * c - im * sn;
                im = re * sn + im * c;
                re = nre;
            }
        }
        for (var i = 0; i < buffer.Length; i++) buffer.Samples[i] *= velocity * 0.55f;
        return buffer;
    }

    /// <summary>
    /// Higher partials fade faster, so the tone mellows as it rings; the sixth has a quarter of the
    /// fundamental's half-life.
    /// </summary>
    private static readonly Partial[] PianoPartials =
        [new(1, 1, 1), new(2, 0.45, 0.6), new(3, 0.25, 0.45), new(4, 0.14, 0.35), new(5, 0.08, 0.3), new(6, 0.05, 0.25)];

    /// <summary>A soft electric-piano-like keys voice.</summary>
    public static SampleBuffer Keys(double f, double duration, float velocity) =>
        Additive(f, duration, velocity, PianoPartials, 0.55, 0.004, 0.12, 0.0003);

    /// <summary>
    /// The overtones are not whole multiples and vanish quickly: at 261.6 Hz they halve in about 57
    /// and 26 ms, leaving mostly the fundamental after the strike.
    /// </summary>
    private static readonly Partial[] MarimbaPartials = [new(1, 1, 1), new(3.93, 0.22, 0.22), new(9.2, 0.05, 0.1)];

    /// <summary>A warm wooden mallet.</summary>
    public static SampleBuffer Marimba(double f, double duration, float velocity) =>
        Additive(f, duration, velocity, MarimbaPartials, 0.26, 0.002, 0.06);

    /// <summary>
    /// Upper ratios sit off the whole multiples, which gives a metallic colour.
    /// </summary>
    private static readonly Partial[] BellPartials =
        [new(1, 1, 1), new(2, 0.35, 0.7), new(3.01, 0.18, 0.5), new(4.2, 0.1, 0.35), new(5.43, 0.05, 0.25)];

    /// <summary>A music-box bell.</summary>
    public static SampleBuffer Bell(double f, double duration, float velocity) =>
        Additive(f, duration, velocity, BellPartials, 0.42, 0.001, 0.3);

    /// <summary>
    /// Stronger upper partials than the piano table, paired with a shorter half-life in Pluck, make
    /// a brighter and briefer note.
    /// </summary>
    private static readonly Partial[] PluckPartials =
        [new(1, 1, 1), new(2, 0.5, 0.55), new(3, 0.33, 0.4), new(4, 0.22, 0.32), new(5, 0.14, 0.26), new(6, 0.09, 0.2)];

    /// <summary>A nylon-string pluck for strummed chords.</summary>
    public static SampleBuffer Pluck(double f, double duration, float velocity) =>
        Additive(f, duration, velocity, PluckPartials, 0.3, 0.002, 0.05);

    /// <summary>A round bass: sine with a little triangle, plucked and low-passed.</summary>
    public static SampleBuffer Bass(double f, double duration, float velocity)
    {
        const double release = 0.05;
        var buffer = SampleBuffer.OfSeconds(duration + release);
        var filter = Biquad.LowPass(700);
        double phase = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            phase += f / SampleBuffer.Rate;
            var s = Waves.Sine(phase) + 0.35f * Waves.Triangle(phase) + 0.15f * Waves.Sine(2 * phase);
            // Peaks at 1 after 4 ms and settles towards 0.55, so a held bass keeps sounding; at
            // 0.124 s it is 0.775.
            var env = 0.55f + 0.45f * Envelope.Pluck(t, 0.004, 0.12);
            // The envelope above never drops below 0.55, so this ramp is what brings the note to
            // silence.
            if (t > duration) env *= (float)Math.Max(0, 1 - (t - duration) / release);
            buffer.Samples[i] = filter.Process(s) * env * velocity * 0.6f;
        }
        return buffer;
    }

    /// <summary>A slow, warm pad of detuned saws under a low-pass.</summary>
    public static SampleBuffer Pad(double f, double duration, float velocity)
    {
        const double release = 0.6;
        var buffer = SampleBuffer.OfSeconds(duration + release);
        var filter = Biquad.LowPass(Math.Min(2400, f * 5), 0.6);
        // Slight detuning makes the saws beat slowly: at 440 Hz the outer ones lie about 1.3 Hz
        // below and 1.4 Hz above the middle one.
        double[] detune = [0.997, 1.0, 1.0032];
        var phases = new double[detune.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            var s = 0f;
            for (var k = 0; k < detune.Length; k++)
            {
                var step = f * detune[k] / SampleBuffer.Rate;
                phases[k] += step;
                s += Waves.Saw(phases[k], step);
            }
            // The divisor is the number of detuned saws and must change with that array. With a
            // 0.35 s attack, a 0.2 s note only reaches about 57% before releasing.
            buffer.Samples[i] = filter.Process(s / 3) * Envelope.Adsr(t, 0.35, 0.5, 0.8, duration, release) * velocity * 0.5f;
        }
        return buffer;
    }
}
