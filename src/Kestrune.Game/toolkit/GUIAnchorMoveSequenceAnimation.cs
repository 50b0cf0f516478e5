using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Moves the element's anchored position through its keyframes, each eased by its named easing or its
/// authored curve. With <see cref="setToCompletePosition"/> it ends with a short move to
/// <see cref="completePosition"/>, and disabling puts it there at once.
/// </summary>
public sealed class GUIAnchorMoveSequenceAnimation : GUISequenceAnimation<GUIAnchorMove>
{
    public LoopType loopType = LoopType.Yoyo;
    public bool setToCompletePosition;
    public Vector2 completePosition;
    public float completeDuration = 0.05f;

    protected override LoopType LoopKind => loopType;

    protected override void RecordOrigin() { }

    protected override Tween CreateTween(GUIAnchorMove frame)
    {
        var tween = Move(frame.endValue, frame.duration);
        if (frame.useEase || frame.curve == null)
        {
            tween.SetEase(frame.ease);
        }
        else
        {
            tween.SetEase(frame.curve);
        }
        return tween;
    }

    protected override void AppendCompletion(Sequence sequence)
    {
        if (setToCompletePosition)
        {
            sequence.Append(Move(completePosition, completeDuration));
        }
    }

    protected override void OnElementDisabled(Sequence sequence)
    {
        sequence.Kill(complete: true);
        ForgetSequence();
        if (setToCompletePosition)
        {
            Rect.AnchoredPosition = completePosition;
        }
    }

    private Tweener<Vector2> Move(Vector2 to, float duration)
    {
        var rect = Rect;
        return Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration);
    }
}
