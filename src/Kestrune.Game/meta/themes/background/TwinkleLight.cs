using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// A light that twinkles for ever: after <see cref="startDelay"/> it waits <see cref="darkDuration"/>, fades up to
/// <see cref="targetAlpha"/> over <see cref="fadeDuration"/>, stays <see cref="lightDuration"/>, fades out, and again.
/// </summary>
internal sealed class TwinkleLight : Component
{
    public float startDelay;
    public float lightDuration = 2f;
    public float darkDuration = 2f;
    public float fadeDuration = 1f;
    public float targetAlpha = 1f;

    public Image image = null!;

    private float clock;

    protected internal override void Start() => image.Alpha = 0f;

    protected internal override void Update()
    {
        clock += Scene!.Time.UnscaledDeltaTime;
        image.Alpha = AlphaAt(clock);
    }

    /// <summary>The light's alpha <paramref name="time"/> seconds after it started.</summary>
    internal float AlphaAt(float time)
    {
        float t = time - startDelay;
        float cycle = darkDuration + lightDuration + 2f * fadeDuration;
        if (t < 0f || cycle <= 0f)
        {
            return 0f;
        }
        t %= cycle;
        if (t < darkDuration)
        {
            return 0f;
        }
        t -= darkDuration;
        if (t < fadeDuration)
        {
            return targetAlpha * t / fadeDuration;
        }
        t -= fadeDuration;
        if (t < lightDuration)
        {
            return targetAlpha;
        }
        t -= lightDuration;
        return targetAlpha * (1f - t / fadeDuration);
    }
}
