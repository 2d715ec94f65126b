namespace Dovel.Content.Sound;

/// <summary>Amplitude shapes over time (seconds).</summary>
public static class Envelope
{
    /// <summary>Attack-decay-sustain-release: rises over <paramref name="a"/>, falls to <paramref name="s"/> over <paramref name="d"/>,
    /// holds until <paramref name="gate"/>, then releases over <paramref name="r"/>.</summary>
    public static float Adsr(double t, double a, double d, double s, double gate, double r)
    {
        double level;
        if (t < a) level = t / a;
        else if (t < a + d) level = 1 - (1 - s) * ((t - a) / d);
        else level = s;
        if (t < gate) return (float)level;
        var held = gate < a ? gate / a : gate < a + d ? 1 - (1 - s) * ((gate - a) / d) : s;
        var released = t - gate;
        return released >= r ? 0 : (float)(held * (1 - released / r));
    }

    /// <summary>A fast attack followed by an exponential decay with the given half-life.</summary>
    public static float Pluck(double t, double attack, double halfLife)
    {
        if (t < 0) return 0;
        if (t < attack) return (float)(t / attack);
        return (float)Math.Pow(0.5, (t - attack) / halfLife);
    }
}
