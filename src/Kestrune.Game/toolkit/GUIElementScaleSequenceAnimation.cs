using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Scales a transform set in the template (the element's own by default), from zero when
/// <see cref="startFromZero"/>. Disabling ends the sequence at its end state, and with
/// <see cref="GUIScaleSequenceBase.finishToCompleteRotate"/> sets the complete scale at once.
/// </summary>
public sealed class GUIElementScaleSequenceAnimation : GUIScaleSequenceBase
{
    public RectTransform? self;
    public bool startFromZero;

    protected override RectTransform Target => self ?? Rect;

    protected override void RecordOrigin() => originScale = startFromZero ? Vector2.Zero : Target.LocalScale;

    protected override void OnElementDisabled(Sequence sequence)
    {
        sequence.Kill(complete: true);
        ForgetSequence();
        if (finishToCompleteRotate && completeSequence != null)
        {
            Target.LocalScale = Flat(completeSequence.endValue);
        }
    }
}
