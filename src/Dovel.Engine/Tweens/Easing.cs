/*
 * Bends a tween's linear progress into the fraction its value is interpolated by, keeping no state
 * between calls. Tween.Advance calls Evaluate on each frame before the last and supplies exactly 1
 * itself at the end. Evaluate clamps its input, then picks one formula by curve, with Pow serving
 * the whole-number powers.
 */
namespace Dovel.Engine.Tweens;

/// <summary>The standard easing equations: progress 0..1 in, eased progress out (0 at 0, 1 at 1; back and elastic leave 0..1 in between).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves leave 0..1: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of 10t, so a full swing takes 0.3 of the progress.
    /// </summary>
    private const float ElasticPeriod = MathF.Tau / 3f;
    /// <summary>
    /// Applied to 20t, so a full swing takes 0.225 of the progress.
    /// </summary>
    private const float ElasticInOutPeriod = MathF.Tau / 4.5f;

    /// <summary>Eased progress at <paramref name="t"/>, which is kept within 0..1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Tween.Advance may start a hair before the delay ends, giving a slightly negative t;
        // clamping also lets the exact 0 and 1 tests below match.
        t = Math.Clamp(t, 0f, 1f);
        // Exponential curves need those tests because 2^-10 is not 0. InOut halves meet at 0.5:
        // InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75. An unlisted value acts as Linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - Pow(-2f * t + 2f, 4) / 2f,
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t is 0f or 1f ? t : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2),
            Ease.InOutBack => t < 0.5f
                ? Pow(2f * t, 2) * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                : (Pow(2f * t - 2f, 2) * ((BackInOut + 1f) * (t * 2f - 2f) + BackInOut) + 2f) / 2f,
            Ease.InElastic => t is 0f or 1f ? t : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod),
            Ease.OutElastic => t is 0f or 1f ? t : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutElastic => t is 0f or 1f ? t : t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f,
            _ => t,
        };
    }

    /// <summary>
    /// Repeated multiplication keeps the sign of a negative base, which OutBack's cube relies on:
    /// Pow(-0.5, 3) is -0.125.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++) r *= x;
        return r;
    }
}
