namespace Dovel.Content.Sound;

/// <summary>A second-order filter (the common "cookbook" biquad): low-pass, high-pass or band-pass.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad() { }

    /// <summary>Low-pass at the cutoff frequency.</summary>
    public static Biquad LowPass(double cutoff, double q = 0.707) => new Biquad().Set(0, cutoff, q);

    /// <summary>High-pass at the cutoff frequency.</summary>
    public static Biquad HighPass(double cutoff, double q = 0.707) => new Biquad().Set(1, cutoff, q);

    /// <summary>Band-pass around the centre frequency.</summary>
    public static Biquad BandPass(double center, double q = 1) => new Biquad().Set(2, center, q);

    /// <summary>Moves the cutoff while keeping the filter's state (for sweeps).</summary>
    public Biquad Tune(int kind, double frequency, double q) => Set(kind, frequency, q);

    private Biquad Set(int kind, double frequency, double q)
    {
        var f = Math.Clamp(frequency, 10, SampleBuffer.Rate * 0.45);
        var w = 2 * Math.PI * f / SampleBuffer.Rate;
        var alpha = Math.Sin(w) / (2 * q);
        var cos = Math.Cos(w);
        double b0, b1, b2;
        switch (kind)
        {
            case 0: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2; break;
            case 1: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break;
        }
        var a0 = 1 + alpha;
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0;
        _a1 = -2 * cos / a0; _a2 = (1 - alpha) / a0;
        return this;
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return (float)y;
    }

    /// <summary>Filters a whole buffer in place.</summary>
    public SampleBuffer Apply(SampleBuffer buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer.Samples[i] = Process(buffer.Samples[i]);
        return buffer;
    }
}
