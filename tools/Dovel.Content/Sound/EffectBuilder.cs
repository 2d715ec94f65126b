namespace Dovel.Content.Sound;

/// <summary>
/// Composes a short effect from timed layers: pitch glides, struck notes, arpeggios, noise sweeps and
/// sparkles. <see cref="Finish"/> trims the tail, removes clicks and levels the clip to a fixed peak.
/// </summary>
public sealed class EffectBuilder(double seconds, uint seed)
{
    // Room past the planned length lets bells ring out; the tail is trimmed when the clip is finished.
    private readonly SampleBuffer _mix = SampleBuffer.OfSeconds(seconds + 1.0);
    private readonly Noise _noise = new(seed);
    private readonly Build.Dice _dice = new(seed * 31 + 7);

    /// <summary>Oscillator shape of a glide.</summary>
    public enum Wave { Sine, Triangle, Square }

    /// <summary>A tone gliding exponentially from one frequency to another, with a plucked envelope.</summary>
    public EffectBuilder Glide(double at, double from, double to, double length, float gain, Wave wave = Wave.Sine,
        double attack = 0.004, double vibrato = 0)
    {
        var clip = SampleBuffer.OfSeconds(length);
        double phase = 0;
        var filter = Biquad.LowPass(5000);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            var f = from * Math.Pow(to / from, t / length) * (1 + vibrato * Math.Sin(2 * Math.PI * 7 * t));
            var step = f / SampleBuffer.Rate;
            phase += step;
            var s = wave switch
            {
                Wave.Triangle => Waves.Triangle(phase),
                Wave.Square => filter.Process(Waves.Square(phase, step, 0.35)) * 0.6f,
                _ => Waves.Sine(phase),
            };
            var env = Math.Min(1, t / attack) * Math.Pow(1 - t / length, 1.5);
            clip.Samples[i] = s * (float)env;
        }
        _mix.MixAt(clip, at, gain);
        return this;
    }

    /// <summary>One note of an instrument.</summary>
    public EffectBuilder Note(double at, Instrument voice, int midi, double length, float gain)
    {
        _mix.MixAt(voice(Notes.Frequency(midi), length, 1f), at, gain);
        return this;
    }

    /// <summary>Notes one after another at a fixed step; the last may ring longer.</summary>
    public EffectBuilder Arpeggio(double at, Instrument voice, int[] midis, double step, float gain, double lastLength = 0.4)
    {
        for (var i = 0; i < midis.Length; i++)
            Note(at + i * step, voice, midis[i], i == midis.Length - 1 ? lastLength : step * 1.5, gain);
        return this;
    }

    /// <summary>Notes struck together.</summary>
    public EffectBuilder ChordHit(double at, Instrument voice, int[] midis, double length, float gain)
    {
        foreach (var m in midis) Note(at, voice, m, length, gain / MathF.Sqrt(midis.Length));
        return this;
    }

    /// <summary>Band-passed noise whose centre moves from one frequency to another: a whoosh, a hiss, a swell.</summary>
    public EffectBuilder Sweep(double at, double length, double from, double to, float gain, double q = 1.2, double peakAt = 0.5)
    {
        var clip = SampleBuffer.OfSeconds(length);
        var band = Biquad.BandPass(from, q);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            var x = t / length;
            if (i % 32 == 0) band.Tune(2, from * Math.Pow(to / from, x), q);
            var env = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
            clip.Samples[i] = band.Process(_noise.Next()) * (float)(env * env);
        }
        _mix.MixAt(clip, at, gain);
        return this;
    }

    /// <summary>A very short noise tap (a click, a snap, a card edge).</summary>
    public EffectBuilder Tap(double at, float gain, double center = 3000, double length = 0.02)
    {
        var clip = SampleBuffer.OfSeconds(length);
        var band = Biquad.BandPass(center, 0.9);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            clip.Samples[i] = band.Process(_noise.Next()) * Envelope.Pluck(t, 0.0005, length / 5);
        }
        _mix.MixAt(clip, at, gain);
        return this;
    }

    /// <summary>A scatter of small high bells, the kit's "sparkle".</summary>
    public EffectBuilder Sparkle(double at, double length, int count, float gain, int low = 88, int high = 100)
    {
        int[] pentatonic = [0, 2, 4, 7, 9];
        for (var i = 0; i < count; i++)
        {
            var t = at + length * i / count + _dice.Range(0, (float)(length / count));
            var m = low + (int)_dice.Range(0, high - low);
            while (!pentatonic.Contains(m % 12)) m++;
            Note(t, Instruments.Bell, m, 0.15, gain * (0.6f + 0.4f * _dice.Next()));
        }
        return this;
    }

    /// <summary>Drum hits from the music kit.</summary>
    public EffectBuilder Hit(double at, SampleBuffer hit, float gain)
    {
        _mix.MixAt(hit, at, gain);
        return this;
    }

    /// <summary>The finished clip, its ringing tail faded, levelled to <paramref name="peak"/>.</summary>
    public SampleBuffer Finish(float peak) => _mix.TrimTail(0.002f).FadeOut(0.12).Declick(2).Normalize(peak);
}
