namespace Kestrune.Engine.Text;

/// <summary>Where a text block sits inside its box: vertical band first, then horizontal alignment.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
