/*
 * Turns linear progress into eased progress with one closed formula per Ease member, keeping no
 * state between calls. Evaluate picks the formula; the three bounce cases all reshape the single
 * curve in OutBounce. The overshoot argument reaches only the back cases, and period only
 * InElastic and OutElastic. Input is not clamped up front, so Linear and the power curves follow t
 * outside 0..1, while the exponential and elastic cases pin it to 0 or 1.
 */
namespace Varnhold.Engine.Tweens;

/// <summary>Evaluates the easing curves. Every curve maps 0 to 0 and 1 to 1; back and elastic overshoot in between.</summary>
public static class EaseFunctions
{
    /// <summary>The default overshoot of the back curves.</summary>
    public const float DEFAULT_OVERSHOOT = 1.70158f;

    /// <summary>The eased progress of <paramref name="t"/> (0..1).</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DEFAULT_OVERSHOOT, float period = 0f)
    {
        const float PI = MathF.PI;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - MathF.Cos(t * PI / 2);
            case Ease.OutSine: return MathF.Sin(t * PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(PI * t) - 1) / 2;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            // The in-out power curves join two halves at 0.5: here 2 × 0.25 and 1 - 1 / 2 both
            // give 0.5, so there is no jump.
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1 - MathF.Pow(1 - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8 * t * t * t * t : 1 - MathF.Pow(-2 * t + 2, 4) / 2;
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return 1 - MathF.Pow(1 - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16 * t * t * t * t * t : 1 - MathF.Pow(-2 * t + 2, 5) / 2;
            // The ends are pinned because the power alone never reaches 0: at t = 0 it would give
            // 2^-10, about 0.001.
            case Ease.InExpo: return t <= 0 ? 0 : t >= 1 ? 1 : MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return t >= 1 ? 1 : t <= 0 ? 0 : 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo:
                return t <= 0 ? 0 : t >= 1 ? 1 : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            // Max keeps the root's argument from going negative when t lies outside 0..1, which
            // would give NaN.
            case Ease.InCirc: return 1 - MathF.Sqrt(MathF.Max(0, 1 - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0, 1 - (t - 1) * (t - 1)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1 - MathF.Sqrt(MathF.Max(0, 1 - 4 * t * t))) / 2
                    : (MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow(-2 * t + 2, 2))) + 1) / 2;
            // The squared term wins early on, so the value dips below 0: with the default
            // overshoot, t = 0.5 gives about -0.088.
            case Ease.InBack: return (overshoot + 1) * t * t * t - overshoot * t * t;
            case Ease.OutBack: return 1 + (overshoot + 1) * MathF.Pow(t - 1, 3) + overshoot * MathF.Pow(t - 1, 2);
            case Ease.InOutBack:
                {
                    var c = overshoot * 1.525f;
                    return t < 0.5f
                        ? MathF.Pow(2 * t, 2) * ((c + 1) * 2 * t - c) / 2
                        : (MathF.Pow(2 * t - 2, 2) * ((c + 1) * (t * 2 - 2) + c) + 2) / 2;
                }
            case Ease.InElastic:
                {
                    if (t <= 0 || t >= 1)
                    {
                        return t <= 0 ? 0 : 1;
                    }
                    // A period of zero or less selects 0.3. The divisor below works out to 10 × p,
                    // so one full swing takes p of the progress.
                    var p = period > 0 ? period : 0.3f;
                    return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * PI) / (p / 0.3f * 3));
                }
            case Ease.OutElastic:
                {
                    if (t <= 0 || t >= 1)
                    {
                        return t <= 0 ? 0 : 1;
                    }
                    var p = period > 0 ? period : 0.3f;
                    return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * PI) / (p / 0.3f * 3)) + 1;
                }
            case Ease.InOutElastic:
                {
                    if (t <= 0 || t >= 1)
                    {
                        return t <= 0 ? 0 : 1;
                    }
                    // The period argument is not read here: 20 × t over 4.5 fixes a swing at 0.225
                    // of the progress. At t = 0.5 the sine is -1, and both halves give 0.5.
                    var c = 2 * PI / 4.5f;
                    return t < 0.5f
                        ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * c)) / 2
                        : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * c) / 2 + 1;
                }
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            // Each half runs the bounce at double speed and half height: t = 0.25 gives (1 -
            // OutBounce(0.5)) / 2 = (1 - 0.765625) / 2, about 0.117.
            case Ease.InOutBounce: return t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas with the same steepness, meeting at height 1. N equals D squared, so the
    /// first reaches exactly 1 at t = 1 / D.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float N = 7.5625f;
        const float D = 2.75f;
        if (t < 1 / D)
        {
            return N * t * t;
        }
        if (t < 2 / D)
        {
            // Shifts t so the arc's lowest point, 0.75, lies at 1.5 / D; half a unit of 1 / D to
            // either side adds 0.25 and gives 1 again.
            t -= 1.5f / D;
            return N * t * t + 0.75f;
        }
        if (t < 2.5f / D)
        {
            t -= 2.25f / D;
            return N * t * t + 0.9375f;
        }
        t -= 2.625f / D;
        return N * t * t + 0.984375f;
    }
}
