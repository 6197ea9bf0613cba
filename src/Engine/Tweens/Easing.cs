/*
 * Turns a fraction of elapsed time into a fraction of change with one switch over the curve. Ends
 * are answered before the switch, so formulas only see values strictly between 0 and 1. Both
 * bounce curves share one helper; the rest are computed in place.
 */
namespace NumberIsles.Engine;

/// <summary>Easing curves as pure functions of progress: 0 maps to 0 and 1 maps to 1 for every curve.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Larger because InOutBack halves each half's output: both back constants thus dip to about
    /// -0.1.
    /// </summary>
    private const float BackInOut = BackOvershoot * 1.525f;

    /// <summary>The eased progress for <paramref name="t"/> in 0..1 (clamped); back and elastic curves overshoot in between.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The ends are exact so a tween's last frame lands on its end value.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        // NaN has already returned 0, since it fails the greater-than test above.
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.Default:
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: { if (t < 0.5f) return 4f * t * t * t; float u = 2f - 2f * t; return 1f - u * u * u / 2f; }
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack: { float u = t - 1f; return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot); }
            case Ease.InOutBack:
            {
                if (t < 0.5f) { float a = 2f * t; return a * a * ((BackInOut + 1f) * a - BackInOut) / 2f; }
                float b = 2f * t - 2f;
                return (b * b * ((BackInOut + 1f) * b + BackInOut) + 2f) / 2f;
            }
            case Ease.OutBounce: return Bounce(t);
            case Ease.InBounce: return 1f - Bounce(1f - t);
            case Ease.OutElastic:
            {
                const float period = 2f * MathF.PI / 3f;
                // Near t = 1 this tends to about 1.0005, so the exact 1 comes from the early
                // return.
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * period) + 1f;
            }
            // An undefined enum value plays as linear.
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas that meet at 1, because n equals d squared. Each subtraction centres t on
    /// that arc's low point: t = 0.5 becomes about -0.045, giving 0.7656.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
