/*
 * Renders percussion hits sample by sample into a new buffer: a source (sine, filtered noise or
 * both) times a decay envelope times the velocity, declicked at the end. Each noise generator gets
 * a fixed seed and each filter is created per call, so hits share no state.
 */
namespace Dovel.Content.Sound;

/// <summary>The kit's percussion, each hit rendered from a sine sweep or filtered noise.</summary>
public static class Drums
{
    /// <summary>A soft, round kick.</summary>
    public static SampleBuffer Kick(float velocity)
    {
        var buffer = SampleBuffer.OfSeconds(0.32);
        double phase = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            // The pitch drops from 138 Hz towards 48 Hz; after 36 ms it is near 81 Hz.
            var f = 48 + 90 * Math.Exp(-t * 28);
            // Phase counts cycles and is accumulated because the frequency changes; computing it
            // as f * t would bend the pitch wrongly.
            phase += f / SampleBuffer.Rate;
            buffer.Samples[i] = Waves.Sine(phase) * Envelope.Pluck(t, 0.002, 0.07) * velocity;
        }
        return buffer.Declick(1);
    }

    /// <summary>A light snare: a short tone body under band-passed noise.</summary>
    public static SampleBuffer Snare(float velocity)
    {
        var buffer = SampleBuffer.OfSeconds(0.22);
        var noise = new Noise(7);
        var band = Biquad.BandPass(2600, 0.7);
        double phase = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            phase += 190 / (double)SampleBuffer.Rate;
            var body = Waves.Sine(phase) * Envelope.Pluck(t, 0.001, 0.025) * 0.5f;
            // The noise halves every 40 ms against 25 ms for the body, so the rattle outlasts the
            // tone.
            var rattle = band.Process(noise.Next()) * Envelope.Pluck(t, 0.001, 0.04) * 1.2f;
            buffer.Samples[i] = (body + rattle) * velocity * 0.7f;
        }
        return buffer.Declick(1);
    }

    /// <summary>A hand clap: three quick noise bursts and a short tail.</summary>
    public static SampleBuffer Clap(float velocity)
    {
        var buffer = SampleBuffer.OfSeconds(0.25);
        var noise = new Noise(11);
        var band = Biquad.BandPass(1500, 1.2);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            // The modulo restarts the envelope at 0, 10 and 20 ms, and the slower tail starts at
            // 30 ms. At t = 0.012 the burst is 2 ms old and stands at about 0.71.
            var burst = t < 0.03 ? Envelope.Pluck(t % 0.01, 0.0005, 0.003) : Envelope.Pluck(t - 0.03, 0.001, 0.045);
            buffer.Samples[i] = band.Process(noise.Next()) * burst * velocity * 1.6f;
        }
        return buffer.Declick(1);
    }

    /// <summary>A closed hi-hat tick.</summary>
    public static SampleBuffer Hat(float velocity)
    {
        var buffer = SampleBuffer.OfSeconds(0.06);
        var noise = new Noise(13);
        var high = Biquad.HighPass(7000, 0.8);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            buffer.Samples[i] = high.Process(noise.Next()) * Envelope.Pluck(t, 0.0008, 0.012) * velocity * 0.5f;
        }
        return buffer.Declick(1);
    }

    /// <summary>A shaker: a soft swell of high noise.</summary>
    public static SampleBuffer Shaker(float velocity)
    {
        var buffer = SampleBuffer.OfSeconds(0.09);
        var noise = new Noise(17);
        var high = Biquad.HighPass(5000, 0.7);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            // Both branches give 1 at 25 ms, so the swell meets the decay without a jump; from
            // there the level halves about every 12.6 ms.
            var env = t < 0.025 ? t / 0.025 : Math.Exp(-(t - 0.025) * 55);
            buffer.Samples[i] = high.Process(noise.Next()) * (float)env * velocity * 0.3f;
        }
        return buffer.Declick(1);
    }
}
