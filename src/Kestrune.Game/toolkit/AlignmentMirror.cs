using Kestrune.Engine.Text;

namespace Kestrune;

/// <summary>A text alignment seen in a mirror: left and right swap, centre stays.</summary>
public static class AlignmentMirror
{
    public static TextAnchor Of(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.UpperRight => TextAnchor.UpperLeft,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        TextAnchor.LowerRight => TextAnchor.LowerLeft,
        _ => anchor,
    };
}
