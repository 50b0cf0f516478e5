using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>Scales the element's own rectangle through its keyframes; disabling pauses the sequence.</summary>
public class GUIScaleSequenceAnimation : GUIScaleSequenceBase
{
    protected override RectTransform Target => Rect;
}
