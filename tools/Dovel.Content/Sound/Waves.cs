namespace Dovel.Content.Sound;

/// <summary>Oscillator shapes by phase (0..1 per cycle). Square and saw are smoothed at their jumps so they do not alias harshly.</summary>
public static class Waves
{
    /// <summary>Sine wave.</summary>
    public static float Sine(double phase) => (float)Math.Sin(2 * Math.PI * phase);

    /// <summary>Triangle wave.</summary>
    public static float Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>Band-limited sawtooth; <paramref name="step"/> is the phase increment per sample.</summary>
    public static float Saw(double phase, double step)
    {
        var p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - Blep(p, step));
    }

    /// <summary>Band-limited square (pulse) with the given duty cycle.</summary>
    public static float Square(double phase, double step, double duty = 0.5)
    {
        var p = phase - Math.Floor(phase);
        var q = p + (1 - duty);
        q -= Math.Floor(q);
        return (float)((p < duty ? 1 : -1) + Blep(p, step) - Blep(q, step));
    }

    // Polynomial correction around a discontinuity (the "polyBLEP" trick).
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
