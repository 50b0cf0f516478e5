using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Like <see cref="GUIScaleSequenceAnimation"/>, but playing again restarts the sequence from its
/// beginning: every play after the first starts from the scale the first play started from.
/// </summary>
public sealed class GUIScaleSequenceAnimation2 : GUIScaleSequenceAnimation
{
    private Vector2? firstStart;

    protected override void BeforePlay()
    {
        if (firstStart is { } start)
        {
            Target.LocalScale = start;
        }
        else
        {
            firstStart = Target.LocalScale;
        }
    }
}
