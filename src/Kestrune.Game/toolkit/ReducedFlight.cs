using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;

namespace Kestrune;

/// <summary>
/// Flights under reduce motion: instead of travelling, the flying thing fades out where it starts and fades in
/// where it lands, each over <see cref="FadeSeconds"/> (half the flight when it is shorter than two fades), and
/// is never seen between its two ends. The flight keeps its length, so whatever is timed to it (its sounds, the
/// counters, completion callbacks) happens at the same moments as with the flight.
/// </summary>
internal static class ReducedFlight
{
    public const float FadeSeconds = 0.2f;

    /// <summary>Whether flights starting now fade instead of flying.</summary>
    public static bool Fades => ReducedMotion.On;

    /// <summary>
    /// Where a faded flight of <paramref name="duration"/> seconds is after <paramref name="elapsed"/> seconds,
    /// 0 at its start or 1 at its end (nothing between), and how visible it is there.
    /// </summary>
    public static (float Along, float Alpha) At(float elapsed, float duration)
    {
        float fade = MathF.Max(0.0001f, MathF.Min(FadeSeconds, duration / 2f));
        float landing = duration - fade;
        return elapsed < landing
            ? (0f, Math.Clamp(1f - elapsed / fade, 0f, 1f))
            : (1f, Math.Clamp((elapsed - landing) / fade, 0f, 1f));
    }

    /// <summary>
    /// The <paramref name="flight"/> tween, or under reduce motion a tween of the same length that fades the
    /// flying thing out with <paramref name="setAlpha"/>, puts it where the flight ends (<paramref name="land"/>)
    /// and fades it back in.
    /// </summary>
    public static Tween Fly(Node node, Func<Tween> flight, Action land, float duration, Action<float> setAlpha)
    {
        if (!Fades || node.Scene == null)
        {
            return flight();
        }
        var tweens = node.Scene.Tweens;
        float fade = MathF.Min(FadeSeconds, duration / 2f);
        return tweens.Sequence()
            .Append(tweens.To(() => 1f, setAlpha, 0f, fade).SetEase(Ease.InOutSine))
            .AppendCallback(land)
            .AppendInterval(duration - 2f * fade)
            .Append(tweens.To(() => 0f, setAlpha, 1f, fade).SetEase(Ease.InOutSine))
            .SetLink(node);
    }
}
