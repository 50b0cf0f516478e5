/*
 * Turns linear progress into eased progress with one closed formula per easing and no stored
 * state. Tween.EasedFraction calls it when no curve is set, and the result drives a tweener's lerp
 * or a sequence's inner time.
 */
namespace Kestrune.Engine.Tweening;

/// <summary>Evaluates an <see cref="Ease"/> at a fraction of a tween's duration (0 = start, 1 = end).</summary>
public static class Easing
{
    /// <summary>How far the back easings overshoot (about 10 % of the distance).</summary>
    public const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Only the input is limited; the back easings still return values outside 0..1.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad:
                // The halves meet at t = 0.5, where both formulas give 0.5.
                return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case Ease.InBack:
                // Dips below 0 first: t = 0.5 gives about -0.088.
                return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
                {
                    // Running u from -1 to 0 mirrors InBack, so t = 0.5 gives about 1.088.
                    float u = t - 1f;
                    return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
                }
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown easing");
        }
    }
}
