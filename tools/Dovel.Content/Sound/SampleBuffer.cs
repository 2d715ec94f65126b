namespace Dovel.Content.Sound;

/// <summary>A mono buffer of float samples (nominally -1..1) at the kit's sample rate, with mixing helpers.</summary>
public sealed class SampleBuffer
{
    /// <summary>Samples per second of every clip the kit renders.</summary>
    public const int Rate = 22050;

    /// <summary>Creates a silent buffer of the given length in samples.</summary>
    public SampleBuffer(int length) => Samples = new float[Math.Max(0, length)];

    /// <summary>Creates a silent buffer lasting the given seconds.</summary>
    public static SampleBuffer OfSeconds(double seconds) => new((int)Math.Ceiling(seconds * Rate));

    /// <summary>The samples.</summary>
    public float[] Samples { get; }

    /// <summary>Length in samples.</summary>
    public int Length => Samples.Length;

    /// <summary>Adds another buffer into this one from a start sample, scaled; samples past the end are dropped.</summary>
    public void Mix(SampleBuffer other, int start, float gain = 1f)
    {
        for (var i = 0; i < other.Length; i++)
        {
            var j = start + i;
            if (j < 0) continue;
            if (j >= Length) break;
            Samples[j] += other.Samples[i] * gain;
        }
    }

    /// <summary>Adds another buffer in from a start sample, wrapping past the end to the beginning (seamless loops).</summary>
    public void MixWrapped(SampleBuffer other, int start, float gain = 1f)
    {
        for (var i = 0; i < other.Length; i++)
            Samples[(((start + i) % Length) + Length) % Length] += other.Samples[i] * gain;
    }

    /// <summary>Adds a buffer at a time in seconds.</summary>
    public void MixAt(SampleBuffer other, double seconds, float gain = 1f) => Mix(other, (int)Math.Round(seconds * Rate), gain);

    /// <summary>The largest absolute sample.</summary>
    public float Peak() => Samples.Length == 0 ? 0 : Samples.Max(MathF.Abs);

    /// <summary>Scales the buffer so its peak equals <paramref name="peak"/> (silence stays silent).</summary>
    public SampleBuffer Normalize(float peak)
    {
        var current = Peak();
        if (current < 1e-6f) return this;
        var scale = peak / current;
        for (var i = 0; i < Length; i++) Samples[i] *= scale;
        return this;
    }

    /// <summary>Fades the first and last milliseconds so a clip never starts or stops with a click.</summary>
    public SampleBuffer Declick(double milliseconds = 3)
    {
        var n = Math.Min(Length / 2, (int)(milliseconds * Rate / 1000));
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            Samples[i] *= g;
            Samples[Length - 1 - i] *= g;
        }
        return this;
    }

    /// <summary>Fades the last seconds out smoothly (the end of a ringing tail).</summary>
    public SampleBuffer FadeOut(double seconds)
    {
        var n = Math.Min(Length, (int)(seconds * Rate));
        for (var i = 0; i < n; i++) Samples[Length - n + i] *= 1 - i / (float)n;
        return this;
    }

    /// <summary>Cuts trailing near-silence (below the threshold) to keep clips short.</summary>
    public SampleBuffer TrimTail(float threshold = 0.0005f)
    {
        var end = Length;
        while (end > 1 && MathF.Abs(Samples[end - 1]) < threshold) end--;
        if (end == Length) return this;
        var trimmed = new SampleBuffer(end);
        Array.Copy(Samples, trimmed.Samples, end);
        return trimmed;
    }
}
