using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>Fades the colour alpha of an image set in the template, from 0 when <see cref="startFromZero"/>.</summary>
public sealed class GUIElementAlphaSequenceAnimation : GUIAlphaSequenceBase
{
    public Image? self;
    public bool startFromZero;

    protected override float Alpha
    {
        get => self?.Alpha ?? 0f;
        set
        {
            if (self != null)
            {
                self.Alpha = value;
            }
        }
    }

    protected override bool StartsFromZero => startFromZero;
}
