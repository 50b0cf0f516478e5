namespace Kestrune.Localization;

/// <summary>A screen position of the configuration.</summary>
public sealed class GuidePosition
{
    public float x;
    public float y;
}
