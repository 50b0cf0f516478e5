using Kestrune.Engine.Tweening;

namespace Kestrune;

/// <summary>
/// The alpha members of the keyframe animations: they fade a target's transparency, set it to the recorded
/// start alpha before every play, and stop where they stand when the element is disabled.
/// </summary>
public abstract class GUIAlphaSequenceBase : GUISequenceAnimation<GUIAlpha>
{
    /// <summary>Play once when the element starts, if <see cref="GUISequenceAnimation{TFrame}.PlayOnEnable"/> is off.</summary>
    public bool PlayOnStart = true;

    /// <summary>The alpha every play starts from.</summary>
    public float originAlpha { get; protected set; }

    protected override bool PlaysOnStart => PlayOnStart;

    /// <summary>Whether every play starts from alpha 0 instead of the alpha the target had when created.</summary>
    protected virtual bool StartsFromZero => false;

    /// <summary>The target's alpha now.</summary>
    protected abstract float Alpha { get; set; }

    /// <summary>Kills the running sequence at its end state, then fades the target out over <paramref name="time"/> seconds.</summary>
    public void StopWithOriginAlpha(float time)
    {
        Stop(null);
        if (Scene != null)
        {
            Tweens.To(() => Alpha, v => Alpha = v, 0f, time).SetLink(Node);
        }
    }

    protected override void RecordOrigin() => originAlpha = StartsFromZero ? 0f : Alpha;

    protected override Tween CreateTween(GUIAlpha frame) =>
        Tweens.To(() => Alpha, v => Alpha = v, frame.endValue, frame.duration);

    protected override void BeforePlay() => Alpha = originAlpha;

    protected override void OnElementDisabled(Sequence sequence)
    {
        sequence.Kill();
        ForgetSequence();
    }
}
