using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>Fades an image's colour alpha; the image is the element's own unless set.</summary>
public sealed class GUIAlphaSeqenceAnimation : GUIAlphaSequenceBase
{
    public Image? self;

    protected override float Alpha
    {
        get => Target?.Alpha ?? 0f;
        set
        {
            if (Target != null)
            {
                Target.Alpha = value;
            }
        }
    }

    private Image? Target => self ??= GetComponent<Image>();
}
