using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The scale members of the keyframe animations: they scale a rectangle, restore the scale recorded at
/// creation before every scheduled play, and can end on a further "complete" scale.
/// </summary>
public abstract class GUIScaleSequenceBase : GUISequenceAnimation<GUIKeyFrame>
{
    /// <summary>After the keyframes, one more tween to <see cref="completeSequence"/>.</summary>
    public bool finishToCompleteRotate;

    public GUIKeyFrame? completeSequence;

    public Vector2 originScale { get; protected set; }

    /// <summary>The rectangle animated.</summary>
    protected abstract RectTransform Target { get; }

    protected override void RecordOrigin() => originScale = Target.LocalScale;

    protected override void BeforeScheduledPlay() => Target.LocalScale = originScale;

    protected override Tween CreateTween(GUIKeyFrame frame) => ScaleTween(frame);

    protected override void AppendCompletion(Sequence sequence)
    {
        if (finishToCompleteRotate && completeSequence != null)
        {
            sequence.Append(ScaleTween(completeSequence));
        }
    }

    protected override void OnElementDisabled(Sequence sequence) => sequence.Pause();

    protected static Vector2 Flat(Vector3 scale) => new(scale.X, scale.Y);

    private Tween ScaleTween(GUIKeyFrame frame)
    {
        var target = Target;
        return Tweens.To(() => target.LocalScale, v => target.LocalScale = v, Flat(frame.endValue), frame.duration);
    }
}
