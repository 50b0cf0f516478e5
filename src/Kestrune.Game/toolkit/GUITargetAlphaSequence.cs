namespace Kestrune;

/// <summary>
/// Fades the alpha of a target set in the template (an image, a transparency group), from 0 when
/// <see cref="startFromZero"/>; without a target it does nothing.
/// </summary>
/// <param name="read">the target's alpha</param>
/// <param name="write">sets the target's alpha</param>
public abstract class GUITargetAlphaSequence<TTarget>(Func<TTarget, float> read, Action<TTarget, float> write) : GUIAlphaSequenceBase
    where TTarget : class
{
    public TTarget? self;
    public bool startFromZero;

    protected sealed override float Alpha
    {
        get => self is null ? 0f : read(self);
        set
        {
            if (self != null)
            {
                write(self, value);
            }
        }
    }

    protected sealed override bool StartsFromZero => startFromZero;
}
